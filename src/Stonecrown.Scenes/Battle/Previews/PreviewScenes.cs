/*
 * Registers two scenes that show another player's kingdom, one for raiding and one for visiting.
 * Both go through Build, which makes the SaveDataExplorer, the common display and the world nodes,
 * and calls RaidControls or VisitControls for what differs. The explorer is the state they share:
 * the methods put into its fields the labels, buttons, dragons and parent nodes it works with, and
 * its own methods answer many of the buttons.
 */
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Battle.Leaderboards;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Buildings;
using Stonecrown.Scenes.Kingdom.Islands;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Services;

namespace Stonecrown.Scenes.Battle.Previews;

/// <summary>Another player's kingdom, as a raid's target and as a place to visit.</summary>
internal sealed class PreviewScenes : IContentPack
{
    private const float EdgeGap = 16f;

    public void Register(Catalogue catalogue)
    {
        // The recipe holds a lambda, so the nodes are made when the recipe runs it and not at
        // registration.
        catalogue.Add(SaveDataExplorer.RaidScene, new SceneRecipe(() => Build(RaidControls)) { Preparations = [.. Archipelago.Preparations] });
        catalogue.Add(SaveDataExplorer.VisitScene, new SceneRecipe(() => Build(VisitControls)) { Preparations = [.. Archipelago.Preparations] });
    }

    /// <summary>
    /// The controls callback returns nodes for the display and may also add rows to the facts
    /// column. It runs after that column has gone into its plate, so the column must still accept
    /// children there.
    /// </summary>
    private static IEnumerable<Node> Build(Func<SaveDataExplorer, Column, IEnumerable<Node>> controls)
    {
        // The camera and the islands have to be ready for it.
        var explorer = new SaveDataExplorer { Order = 10, _buildingParent = new Node("Buildings"), _harvestableParent = new Node("Harvestables") };
        var facts = new Column(spacing: 4f, align: Align.Start)
        {
            (explorer._playerName = new Label(Theme.Outlined(28f)) { ReadsTags = false, Wraps = false, MaxWidth = 300f }),
            new Row { new Icon("Trophy"), (explorer._playerTrophies = new Label(Theme.Number)) },
        };
        // The eye button looks up CameraHubPreviewScene.Instance when it is pressed. Reading it
        // while the canvas is built would be too early, because the camera is made further down,
        // in the returned list.
        var hud = new Canvas(SortOrders.Hud)
        {
            new Row(spacing: 16f) { DragonBadge.Of(explorer._dragonIcon = new Portrait(116f, 116f), explorer._dragonRarity = new Image()), facts }
                .Boxed(Theme.Plate).Padded(new Insets(12f, 12f, 24f, 12f)).Anchored(Anchor.TopLeft),
            new HudButton("Home", "PREVIEW_HOME", Theme.Blue, explorer.ReturnToPlayerWorld) { AnswersEscape = true }.Anchored(Anchor.BottomLeft),
            new IconButton("Eye", Theme.Blue, () => CameraHubPreviewScene.Instance.ActiveShouldCam()).Anchored(Anchor.BottomLeft, y: 136f),
            IslandButtons(explorer).Anchored(Anchor.Bottom, x: -50f),
            controls(explorer, facts),
        }.Padded(EdgeGap).Named("PreviewHud");
        return
        [
            .. PersistentServices.Missing(),
            .. Archipelago.Build(),
            Paving.Registry(),
            OrbitRig.Build(new CameraHubPreviewScene { maxDistance = OrbitRig.MaxDistance, movementPanScale = OrbitRig.PanScale }),
            new Node("SaveDataExplorer") { explorer, explorer._buildingParent, explorer._harvestableParent },
            Dragons(explorer),
            hud,
            SoundPlayers.Base(),
            SoundPlayers.Seaside(),
        ];
    }

    /// <summary>
    /// A button's number picks its picture, its name and its call: the third button shows Islands/2
    /// and calls SwitchIsland(2).
    /// </summary>
    private static Row IslandButtons(SaveDataExplorer explorer)
    {
        explorer._islandButtons =
        [
            .. Enumerable.Range(0, Stats.IslandCount).Select(island =>
                new Button(() => explorer.SwitchIsland(island)) { new Image($"Islands/{island}").Sized(84f, 66f) }
                    .Boxed(Theme.Portrait).Set(button => button.DisabledBackground = Theme.LockedCard).Named($"Island{island}")),
        ];
        return new Row { explorer._islandButtons }.Boxed(Theme.Plate).Padded(10f);
    }

    /// <summary>
    /// Adds the likes row under the trophies as a side effect. The toast is made first because the
    /// explorer needs the PanelMessage in it, and it is returned with the button so that it becomes
    /// part of the display.
    /// </summary>
    private static IEnumerable<Node> VisitControls(SaveDataExplorer explorer, Column facts)
    {
        var toast = Notices.Toast();
        explorer._buttonLikeNotification = toast.Require<PanelMessage>();
        facts.Add(new Row { new Icon("Like"), (explorer._playerLikes = new Label(Theme.Number)) });
        return [toast, explorer._buttonLike = new HudButton("Like", "PREVIEW_LIKE", Theme.Green, explorer.LikeIsland).Anchored(Anchor.BottomRight)];
    }

    private static IEnumerable<Node> RaidControls(SaveDataExplorer explorer, Column facts)
    {
        var purse = new RaidPreviewManaManager { fillImage = new Bar(Theme.Purple, 36f, "Mana").Sized(190f) };
        // The sign is turned round: a skipManaVal of -10 would show as a price of 10. The button
        // is set after the purse exists because its handler is a method of the purse.
        purse.skipButton = new PriceButton(eCommodityType.MANA, purse.OnButtonSkip, "PREVIEW_SKIP")
            .Set(button => button.Price.Value = -RaidPreviewManaManager.skipManaVal);
        facts.Add(explorer.m_objNewIndicator = new Row { new Icon("Egg"), new Text("PREVIEW_NEW_DRAGON", Theme.Caption with { Colour = Palette.Gold }) });
        // The loot plate starts 152 below the top to clear the facts plate, whose 116 high
        // portrait and two paddings of 12 make 140. A facts column taller than the portrait would
        // eat into the gap of 12.
        return
        [
            new Stack { purse, purse.fillImage }.Anchored(Anchor.TopRight, y: -8f),
            new Column(spacing: 6f, align: Align.Start)
            {
                new Text("PREVIEW_LOOT", Theme.Number),
                (explorer._playerStoneTxt = new Amount(eCommodityType.STONE, style: Theme.Outlined(26f)).Anchored(Anchor.Left)),
                (explorer._playerGoldTxt = new Amount(eCommodityType.GOLD, style: Theme.Outlined(26f)).Anchored(Anchor.Left)),
            }.Boxed(Theme.Plate).Padded(18f, 12f).Anchored(Anchor.TopLeft, y: -152f),
            new Row(spacing: 12f, align: Align.End)
            {
                purse.skipButton.Anchored(Anchor.Bottom),
                new HudButton("Raid", "PREVIEW_RAID", Theme.Orange, explorer.StartRaid),
            }.Anchored(Anchor.BottomRight),
        ];
    }

    /// <summary>One wheels over the main island, and one keeps watch beside the castle.</summary>
    private static Node Dragons(SaveDataExplorer explorer)
    {
        // The setup keeps a callback that dresses this same figure, so a skin can be applied after
        // the scene is built. The setup is returned instead of the figure, which is why the tree
        // below goes through its Node.
        static DragonSkinSetup Dragon(bool isFlying)
        {
            var figure = DragonFigures.Build(DragonAge.Adult, isFlying: isFlying);
            return figure.Add(new DragonSkinSetup(skin => DragonFigures.Dress(figure, DragonAge.Adult, skin)));
        }

        (explorer._flyingDragon, explorer._landingDragon) = (Dragon(isFlying: true), Dragon(isFlying: false));
        // The island's centre is a point on the ground plane, so its Y becomes the node's depth,
        // not its height.
        var (centre, castle) = (Island.All[0].Centre, Island.CastleGround);
        // The outer node turns about the island's centre while the inner one holds the dragon 38
        // out and 24 up, which carries it round a circle of radius 38. Without the inner node it
        // would spin on the spot.
        return new Node("Dragons")
        {
            new Node("Circling")
            {
                new RotateObject(new Vector3(0f, -0.3f, 0f)),
                new Node { explorer._flyingDragon.Node }.At(38f, 24f, 0f),
            }.At(centre.X, 0f, centre.Y),
            new Node("Watching") { explorer._landingDragon.Node }.At(castle.X - 6f, 0f, castle.Centre.Y, yaw: 160f),
        };
    }
}
