using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Kit.OlderSave;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Buildings;
using Stonecrown.Scenes.Kingdom.Islands;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Kit.OlderSave;

/// <summary>
/// The main island kept by the starter kit's own save instead of the live one: the player's state, the base's peers and the three
/// groups of buildings, with a board that saves, restarts and leaves. It is only ever opened in a world apart.
/// </summary>
internal sealed class OlderSaveScene : IContentPack
{
    public void Register(Catalogue catalogue) =>
        catalogue.Add(OlderSaveBoard.SceneName, new SceneRecipe(Build) { Preparations = [.. Archipelago.Preparations] });

    private static IEnumerable<Node> Build()
    {
        var group = new Node("GroupBuildings") { new Node("Scenery"), new Node("Buildings"), new Node("Statues") };
        var training = new Node("UnitProc") { new UnitProc() };
        var save = new SaveLoadMap_backup { Order = -90, ConstructionPrefab = Content.Load<Template>("Prefabs/Construction"), UnitProc = training };
        return
        [
            .. PersistentServices.Missing(),
            new Node("Stats") { new Stats { Order = -100 } },
            new Node("Relay") { new Relay() },
            new Node("PVPDataTransfer") { new PVPDataTransfer { Order = -95 } },
            new Node("SaveLoadMap_backup") { save },
            training,
            group,
            Creator(group),
            Paving.Registry(),
            .. Archipelago.Build(),
            new Node("IslandBonusManager") { new IslandBonusManager() },
            OrbitRig.Build(new CameraHubPreviewScene { maxDistance = OrbitRig.MaxDistance, movementPanScale = OrbitRig.PanScale, startDistance = 95f, startPitch = 40f, allowFollowCharacterCam = false }),
            Notices.StatusLine(),
            Board(save),
            SoundPlayers.Base(),
            SoundPlayers.Seaside(),
        ];
    }

    /// <summary>Only a finished site calls on it, to put its building in place; nothing is placed by hand here.</summary>
    private static Node Creator(Node group)
    {
        var voice = new SoundSource();
        var creator = new BuildingCreator
        {
            MovingPad = new Node("MovingPad").Hidden(),
            GroupBuildings = group,
            ConstructionPrefab = Content.Load<Template>("Prefabs/Construction"),
            m_AudioSource = voice,
        };
        return new Node("BuildingCreator") { creator, voice };
    }

    private static Canvas Board(SaveLoadMap_backup save)
    {
        var board = new OlderSaveBoard { Save = save };
        var facts = new Column(spacing: 8f, align: Align.Start)
        {
            new Row(spacing: 18f)
            {
                (board.Stone = new Amount(eCommodityType.STONE)),
                (board.Gold = new Amount(eCommodityType.GOLD)),
                (board.Mana = new Amount(eCommodityType.MANA)),
            },
            (board.Buildings = new Label(Theme.Body)),
            (board.Sites = new Label(Theme.Body) { MaxWidth = 420f }),
            (board.Units = new Label(Theme.Body) { MaxWidth = 420f }),
            (board.Chests = new Label(Theme.Body)),
            (board.Stored = new Label(Theme.Small) { MaxWidth = 420f }),
        };
        // The buttons come before the facts, whose lines come and go as the save is stored and the sites are built, so that
        // they never move under the pointer.
        var card = new Column(spacing: 12f)
        {
            new Label(Theme.Title, "Older save") { Background = Theme.Ribbon, Padding = new Insets(36f, 0f, 36f, 5f), Height = 56f, Wraps = false },
            new Grid(columns: 2)
            {
                new TextButton("Save", Theme.Green, board.OnSave, "Cloud"),
                new TextButton("Restart", Theme.Blue, board.OnRestart, "Replay"),
                new TextButton("New kingdom", Theme.Orange, board.OnNewKingdom, "Castle"),
                new TextButton("Load from server", Theme.Blue, board.OnLoadFromServer, "Globe"),
            }.Named("OlderSaveButtons"),
            facts,
        }.Boxed(Theme.Window).Padded(22f, 18f).Sized(width: 470f).Anchored(Anchor.TopLeft);
        var leave = new TextButton("Leave", Theme.Red, board.OnLeave, "Exit") { AnswersEscape = true }.Anchored(Anchor.TopRight);
        return new Canvas(SortOrders.Hud) { board, card, leave }.Padded(18f).Named("OlderSaveBoard");
    }
}
