using Stonecrown.Art.Theme;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Player.Debug;

internal static class DebugView
{
    private const float PanelWidth = 1000f;

    /// <summary>The debug panel and the developer keys, in a game that was started for a developer.</summary>
    public static IEnumerable<Node> ForDevelopers(GuiManager gui)
    {
        if (!World.Current.Setup.IsDeveloper)
        {
            return [];
        }

        var panel = Build();
        gui.ScreenOf<OptionsManager>(GuiManager.ePanel.OPTIONS)!.m_Debug = panel;
        gui.m_allPanels.Add(panel);
        return [new Node("DevTools") { new DevTools(), new GetPlayerToRaid(), panel }];
    }

    /// <summary>
    /// A developer's way to the worlds apart from the title screen, before a kingdom is loaded or a tutorial locks its options:
    /// a button that opens the debug panel's pages of runs. The settings page acts on the kingdom, so it waits for the kingdom.
    /// </summary>
    public static IEnumerable<Node> ForTitle()
    {
        if (!World.Current.Setup.IsDeveloper)
        {
            return [];
        }

        Widget[] pages = [ApartPage(KitPage.Runs), ApartPage(OlderTutorialsPage.Runs)];
        Panel? panel = null;
        panel = new Panel("DEBUG_TITLE", () => panel!.Active = false, width: PanelWidth)
        {
            new Tabs
            {
                { "DEBUG_PAGE_KIT", "Hammer", pages[0] },
                { "DEBUG_PAGE_TUTORIALS", "Book", pages[1] },
            }.Named("DebugPages"),
            pages,
        }.Named("DebugPanel").Hidden();
        var opener = new TextButton("DEBUG_TITLE", Theme.Orange, () => panel.Active = true, "Hammer").Named("TitleDebug");
        return [new Canvas(SortOrders.Hud) { opener.Anchored(Anchor.BottomRight, 16f, 24f) }.Padded(32f).Named("TitleDebugCorner"), panel];
    }

    private static Panel Build()
    {
        var debug = new DebugManager();
        Widget[] pages = [SettingsPage(debug), ApartPage(KitPage.Runs), ApartPage(OlderTutorialsPage.Runs)];
        return new Panel("DEBUG_TITLE", debug.OnButtonClose, width: PanelWidth)
        {
            debug,
            new Tabs
            {
                { "DEBUG_PAGE_SETTINGS", "Settings", pages[0] },
                { "DEBUG_PAGE_KIT", "Hammer", pages[1] },
                { "DEBUG_PAGE_TUTORIALS", "Book", pages[2] },
            }.Named("DebugPages"),
            pages,
        }.Named("DebugPanel").Hidden();
    }

    private static Column SettingsPage(DebugManager debug)
    {
        var shadows = new Tabs(debug.SetQuality) { "DEBUG_SHADOWS_0", "DEBUG_SHADOWS_1", "DEBUG_SHADOWS_2", "DEBUG_SHADOWS_3", "DEBUG_SHADOWS_4" };
        shadows.Selected = debug.QualitySetting;
        return new Column(spacing: 12f)
        {
            Setting("DEBUG_RESOLUTION", debug.slider = new SliderBar { Name = "Resolution", Min = 0.25f, Step = 0.05f, Width = 570f }),
            Setting("DEBUG_SHADOWS", shadows),
            new Grid(columns: 2)
            {
                Switched("DEBUG_VILLAGERS", debug.AIToggle = new Switch { IsOn = true }),
                Switched("DEBUG_FRAME_RATE", debug.TglFPSDisplay = new Switch()),
                Switched("DEBUG_FAR_BUILDINGS", debug.TglEnableIslandContentAndroid = new Switch { IsOn = true }),
            },
            new Row(spacing: 12f)
            {
                new TextButton("DEBUG_TROPHIES", Theme.Orange, debug.AddBattleTrophy, "Trophy"),
                new TextButton("DEBUG_HIDE_UI", Theme.Blue, debug.OnButtonHideUI, "Eye"),
            },
            new Row(spacing: 12f)
            {
                new TextButton("DEBUG_TUTORIAL_SKIP", Theme.Blue, () => OnBoardingManager.Current?.Skip(), "Book"),
                new TextButton("DEBUG_TUTORIAL_RESET", Theme.Red, () => OnBoardingManager.Current?.FTUE(), "Book"),
            },
        }.Named("DebugSettings");
    }

    /// <summary>What runs in a world apart: each button opens one, and the kingdom waits, untouched, until it is left.</summary>
    private static Column ApartPage(IEnumerable<DebugRun> runs) => new Column(spacing: 12f)
    {
        new Text("DEBUG_APART_HINT", Theme.Body),

        // Three abreast, so that the longest page stands in the smallest window without being shrunk below reading.
        new Grid(columns: 3)
        {
            runs.Select(run => new TextButton(run.TextKey, Theme.Blue, () => WorldsApart.Open(run.FirstScene, run.Prepare), run.Icon)
                .Named(run.TextKey)),
        },
    };

    private static ListRow Setting(string key, Widget control) => new() { new Text(key, align: Align.Start).Growing(), control };

    private static ListRow Switched(string key, Toggle toggle) => Setting(key, toggle.Named("Switch")).Sized(width: 394f).Named(key + "_ROW");
}
