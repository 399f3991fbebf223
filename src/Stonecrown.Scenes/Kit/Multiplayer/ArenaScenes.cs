using Stonecrown.Art.Kit.Templates;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.Multiplayer;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Kit.KitBattle;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Kit.Multiplayer;

/// <summary>
/// The starter kit's test bed for the relay: "NetLauncher", which finds a room, the arena that the room's master takes both players
/// to, and the networked test player that each of them brings. They are only ever opened in a world apart.
/// </summary>
internal sealed class ArenaScenes : IContentPack
{
    private const float YardHalfSize = 14f;

    /// <summary>How far above the figure's head its nameplate's foot stands.</summary>
    private const float NameplateGap = 0.15f;

    public void Register(Catalogue catalogue)
    {
        catalogue.Add(NetLauncher.SceneName, new SceneRecipe(Launcher));
        catalogue.Add(NetLauncher.ArenaScene, new SceneRecipe(Arena));
        catalogue.AddTemplate(Game.Kit.Multiplayer.Arena.PlayerTemplate, TestPlayer);
    }

    private static IEnumerable<Node> Launcher()
    {
        var launcher = new NetLauncher();
        var card = Card("Test arena", 460f,
        [
            new Label(Theme.Body, "Two players meet in a room of the relay, each with a test player of their own.") { MaxWidth = 420f },
            (launcher.Status = new Label(Theme.Body) { MaxWidth = 420f, ReadsTags = false }),
            (launcher.Join = new TextButton("Join a room", Theme.Green, launcher.OnJoin, "Play")),
        ]);
        return [.. Stage(), new Canvas(SortOrders.Hud) { launcher, card.Anchored(Anchor.Centre), LeaveButton(launcher.OnLeave) }.Padded(18f).Named("LauncherBoard")];
    }

    private static IEnumerable<Node> Arena()
    {
        var arena = new Game.Kit.Multiplayer.Arena();
        Label[] texts = [.. Enumerable.Range(0, 5).Select(i => new Label(i == 4 ? Theme.Small : Theme.Body) { MaxWidth = 400f, ReadsTags = false, Name = $"Text{i}" })];
        arena.texts = texts;
        var card = Card("Test arena", 440f,
        [
            texts[0],
            new Row(spacing: 32f, align: Align.Start)
            {
                new Column(align: Align.Start) { new Label(Theme.Small, "First player"), texts[1] },
                new Column(align: Align.Start) { new Label(Theme.Small, "Second player"), texts[2], texts[3] },
            },
            texts[4],
            new Label(Theme.Small, "O, P: your health, damage. K, L: the other's. G, H: the two commands. WASD: walk.") { MaxWidth = 400f },
            new TextButton("Leave room", Theme.Orange, arena.LeaveRoom, "Back"),
        ]);
        var board = card.Anchored(Anchor.TopLeft).Named("ArenaCard");
        var leave = LeaveButton(arena.OnLeave);
        var framing = new ArenaFraming { Around = [board, leave], Starts = [Start(-Game.Kit.Multiplayer.Arena.StartX), Start(Game.Kit.Multiplayer.Arena.StartX)] };
        return [.. Stage(), new Node("Framing") { framing }, new Canvas(SortOrders.Hud) { arena, board, leave }.Padded(18f).Named("ArenaBoard")];
    }

    /// <summary>The room that a player takes where it starts: its body, and its plate of about six units by one over its head.</summary>
    private static Box Start(float x) => new(new Vector3(x - 3f, Game.Kit.Multiplayer.Arena.StartY, -0.6f), new Vector3(x + 3f, Game.Kit.Multiplayer.Arena.StartY + KitCapsule.Height + NameplateGap + 1.2f, 0.6f));

    private static Node TestPlayer()
    {
        var player = new testPlayer();
        // Just over the head, and kept inside the window however far the player walks towards its edge.
        var readout = new WorldCanvas { StaysOnScreen = true }.At(0f, KitCapsule.Height + NameplateGap, 0f);
        readout.Add((player.Readout = new Label(Theme.Caption) { ReadsTags = false }).Boxed(Theme.Plate).Padded(10f, 6f).Named("Nameplate"));
        return new Node("testPlayer")
        {
            new NetworkLink { IsPlayerObject = true },
            player,
            (player.OwnFigure = KitCapsule.Figure()),
            (player.OtherFigure = KitCapsule.Figure(isRival: true).Hidden()),
            readout,
        };
    }

    /// <summary>The yard and a camera over it, from the south.</summary>
    private static IEnumerable<Node> Stage()
    {
        // Aimed off the middle, so that the board on the left covers neither player.
        var camera = new Node("MainCamera") { new Camera { Far = 300f }, new Node("Ears") { new SoundListener() } }.At(-4f, 12f, -17f);
        camera.Tag = Camera.MainTag;
        camera.Face(new Vector3(-4f, 1f, 0f));
        return
        [
            .. PersistentServices.Missing(),
            new Node("Yard") { new MeshView(Meshes.Get("KitArena/Yard", () => KitCapsule.Yard(YardHalfSize))), new Atmosphere(Lighting.Day) },
            camera,
            SoundPlayers.Seaside(),
        ];
    }

    private static Widget Card(string title, float width, Widget[] items) => new Column(spacing: 10f, align: Align.Start)
    {
        new Label(Theme.Title, title) { Background = Theme.Ribbon, Padding = new Insets(36f, 0f, 36f, 5f), Height = 56f, Wraps = false },
        items,
    }.Boxed(Theme.Window).Padded(22f, 18f).Sized(width: width);

    private static Widget LeaveButton(Action leave) => new TextButton("Leave", Theme.Red, leave, "Exit") { AnswersEscape = true }.Anchored(Anchor.TopRight);
}
