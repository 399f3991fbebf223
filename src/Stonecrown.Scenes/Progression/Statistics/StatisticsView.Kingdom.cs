/*
 * Lays out the kingdom page, which serves both as the overview of the whole realm and as the view
 * of a single island, and prepares the camera that looks at the islands. Widgets for both views
 * are built into one tree, and two lists on the PanelStatsManager name those to hide in each view.
 * KingdomPage gathers its parts from WorkerTable, Bonus and IslandActions before it arranges them,
 * because the lists and the layout must refer to the same widgets. BeautyCam is separate and gives
 * the manager one position and one rotation for each island.
 */
using Stonecrown.Art.Islands;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Statistics;

internal sealed partial class StatisticsView
{
    private static Node BeautyCam(PanelStatsManager screen)
    {
        var angles = new Vector3(34f, -35f, 0f);
        // Turns the backward vector by the camera's own angles and stretches it by 135, so that
        // one offset puts the camera behind its line of sight for whichever island it is added to.
        var away = Quaternion.FromAngles(angles.X, angles.Y, angles.Z).Rotate(Vector3.Back) * 135f;
        // The centre is brought to height 0 first, so the camera's height doesn't vary with the
        // island's. Positions and rotations both follow the order of Island.All and share an
        // index.
        screen.m_beautycamPositions = [.. Island.All.Select(island => island.Centre.AtHeight(0f) + away)];
        screen.m_beautyCamStartRotations = [.. Island.All.Select(_ => angles)];
        screen.BeautyCam = new Camera { Far = 900f, Target = new CameraPicture(450, 330) };
        return new Node("BeautyCam") { screen.BeautyCam }.Hidden();
    }

    private static Row KingdomPage(PanelStatsManager screen)
    {
        // Each call returns the widget to place and passes out the object that the manager keeps
        // to update it.
        var (summary, details) = (DevelopmentViews.Small(92f, 9f, out var simplified), DevelopmentViews.Large(out var detailed));
        (screen.m_simplifiedOverview, screen.m_detailedOverview) = (simplified, detailed);
        var realm = new Row { Figure("Experience", "STATS_LEVEL", screen.KingdomLevel = Count()), Figure("Island", "HUD_ISLANDS", screen.IslandCount = Count()) };
        // Made ahead of the layout so that the lists below can hold the same instances that are
        // placed in the tree.
        var (workers, bonus, actions) = (WorkerTable(screen), Bonus(screen), IslandActions(screen));
        screen.IslandName = new Label(Theme.Heading);
        // The two lists complement each other: realm and actions are neighbours at the foot of the
        // left card, workers and bonus at the foot of the right column, and each view hides one of
        // either pair. A widget meant for one view has to be added to the other view's list.
        screen.HiddenInIslandView = [realm, workers];
        screen.HiddenInOverview = [screen.IslandName, bonus, actions];
        return new Row(spacing: 18f, align: Align.Stretch)
        {
            new Card
            {
                screen.IslandName,
                (screen.IslandPicture = new Portrait(290f, 215f)),
                summary,
                new Spacer(),
                realm,
                actions,
            }.Sized(320f),
            new Column(spacing: 12f, justify: Align.Start)
            {
                (screen.Header = new Label(Theme.Heading)),
                details,
                new Row
                {
                    Figure("Population", "STATS_POPULATION", screen.Population = Count()),
                    Figure("Home", "HUD_BUILDINGS", screen.BuildingCount = Count()),
                    Figure("Decoration", "SHOP_TAB_DECORATIONS", screen.DecorationCount = Count()),
                },
                workers.Growing(),
                bonus.Growing(),
            }.Growing(),
        };
    }

    private static Card WorkerTable(PanelStatsManager screen)
    {
        static Row Line(params Widget[] cells) => new() { cells.Select(cell => new Stack { cell }.Sized(120f)) };
        // The same pulse is attached to the busy label and stored beside it, so the manager can
        // set off the animation without searching the tree.
        static WorkerFigures Figures()
        {
            var pulse = new PulseObject(0.12f);
            return new WorkerFigures(Count(), Count().With(pulse), pulse, Count());
        }

        // Zip below stops at the shorter sequence, so there must be as many figures here as there
        // are WorkerIcons, or a row goes missing.
        screen.Workers = [Figures(), Figures(), Figures()];
        return new Card
        {
            Line(new Stack(), new Text("STATS_TOTAL", Theme.Small), new Text("STATS_BUSY", Theme.Small), new Text("STATS_AVAILABLE", Theme.Small)),
            screen.Workers.Zip(DevelopmentViews.WorkerIcons, (figures, icon) => Line(new Icon(icon, 38f), figures.Total, figures.Busy, figures.Available)),
        }.Set(card => card.Spacing = 4f);
    }

    private static Card Bonus(PanelStatsManager screen)
    {
        // Pairs each icon name with a bar filling, as the card has a single icon and a single bar
        // for all five bonuses. The icon starts as the Hammer, the first look.
        screen.BonusLooks =
        [
            ("Hammer", Theme.Filling(Theme.Orange)), ("Gold", Theme.Filling(Theme.Gold)), ("Sparkle", Theme.Filling(Theme.Green)),
            ("Mana", Theme.Filling(Theme.Purple)), ("Stone", Theme.Filling(Theme.Blue)),
        ];
        return new Card
        {
            (screen.ResourceBonusHeader = new Text("STATS_RESOURCE_BONUS", Theme.Heading)),
            (screen.BuildingBonusHeader = new Text("STATS_BUILDING_BONUS", Theme.Heading)),
            new Row { (screen.BonusIcon = new Icon("Hammer", 44f)), (screen.BonusBar = new Bar(Theme.Green, 32f).Growing()) },
            (screen.IslandDescription = new Label(Theme.Body with { Size = 18f })),
        };
    }

    /// <summary>
    /// The whole row is listed in HiddenInOverview, so travelling and unlocking are offered for a
    /// single island.
    /// </summary>
    private static Row IslandActions(PanelStatsManager screen) => new()
    {
        (screen.TravelButton = new TextButton("STATS_TRAVEL", Theme.Green, screen.TravelToIsland, "Airship")),
        (screen.UnlockButton = new TextButton("EXPEDITION_START", Theme.Orange, screen.UnlockIsland, "Compass")),
    };
}
