/*
 * Builds one scene in which a figure driven from the keyboard walks and jumps on a square yard.
 * Register files the recipe under Name, and Build puts the nodes together for it. The hero is made
 * first, because the camera follows its node, while the key reader and the readout board both hold
 * its PlayerMovement. YardHalfSize ties together the drawn yard, the collider under it and the
 * limit given to the root motion, so a change to it resizes all three.
 */
using Stonecrown.Art.Kit.Templates;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.Templates;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Kit.KitBattle;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Kit.Templates;

/// <summary>
/// The starter kit's third-person template on a yard of its own: a capsule on a floor of the raycast layer, driven by the arrow
/// keys or WASD through its animator, with a camera that follows it. It is only ever opened in a world apart.
/// </summary>
internal sealed class MovementScene : IContentPack
{
    public const string Name = "KitMovement";

    private const float YardHalfSize = 24f;

    public void Register(Catalogue catalogue) => catalogue.Add(Name, new SceneRecipe(Build));

    private static IEnumerable<Node> Build()
    {
        var hero = Hero(out var player);
        var camera = new Node("MainCamera") { new Camera { Far = 400f }, new Node("Ears") { new SoundListener() } }.At(0f, 12f, -19f);
        camera.Tag = Camera.MainTag;
        return
        [
            .. PersistentServices.Missing(),
            new Node("Yard") { new MeshView(Meshes.Get("KitMovement/Yard", () => KitCapsule.Yard(YardHalfSize))), new Atmosphere(Lighting.Day) },
            Floor(),
            camera.With(new FollowCamera { Target = hero }),
            hero,
            new Node("MovementKeys") { new MovementKeys { Player = player, Order = -10 } },
            Board(player),
            SoundPlayers.Seaside(),
        ];
    }

    /// <summary>The ground that the landing ray looks for.</summary>
    private static Node Floor()
    {
        // The box is one unit thick and centred half a unit down, so its top lies at height 0. Its
        // sides are twice the half size, 48 by 48.
        var floor = new Node(PlayerMovement.RaycastLayerName) { new Collider(new Vector3(YardHalfSize * 2f, 1f, YardHalfSize * 2f)) }.At(0f, -0.5f, 0f);
        // Naming the node after the layer does not put it there; this line does.
        floor.Layer = PlayerMovement.CollidableRaycast;
        return floor;
    }

    private static Node Hero(out PlayerMovement player)
    {
        var node = new Node("Player");
        var animator = node.Add(new Animator(KitCapsule.Graph));
        var body = node.Add(new Body { HasGravity = true });
        // Centred at half the figure's height, so that the box reaches from the node's origin, at
        // the feet, up to the head.
        var capsule = node.Add(new Collider(new Vector3(1.2f, KitCapsule.Height, 1.2f), new Vector3(0f, KitCapsule.Height / 2f, 0f)));
        player = node.Add(new PlayerMovement { _animator = animator, _rigidBody = body, _collider = capsule });
        // The limit is 24 - 1 = 23, so a hero whose centre stands on it reaches 23 + 0.6 = 23.6
        // with its collider and still has floor underneath.
        node.Add(new RootMotion { Animator = animator, Body = body, FloorHalfSize = YardHalfSize - 1f });
        node.Add(KitCapsule.Figure());
        return node;
    }

    private static Canvas Board(PlayerMovement player)
    {
        // Made before the card, whose two labels are stored in it as they are laid out.
        var readout = new MovementReadout { Player = player };
        var card = new Column(spacing: 8f, align: Align.Start)
        {
            new Label(Theme.Title, "Movement template") { Background = Theme.Ribbon, Padding = new Insets(36f, 0f, 36f, 5f), Height = 56f, Wraps = false },
            new Label(Theme.Body, "Arrow keys or WASD walk, Space jumps.") { MaxWidth = 400f },
            (readout.State = new Label(Theme.Body) { MaxWidth = 400f }),
            (readout.Parameters = new Label(Theme.Small) { MaxWidth = 400f }),
        }.Boxed(Theme.Window).Padded(22f, 18f).Sized(width: 440f).Anchored(Anchor.TopLeft);
        var leave = new TextButton("Leave", Theme.Red, WorldsApart.Leave, "Exit") { AnswersEscape = true }.Anchored(Anchor.TopRight);
        return new Canvas(SortOrders.Hud) { readout, card, leave }.Padded(18f).Named("MovementBoard");
    }
}
