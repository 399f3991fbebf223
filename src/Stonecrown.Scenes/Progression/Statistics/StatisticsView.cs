/*
 * Builds the statistics panel: four tab buttons over four pages, with a PanelStatsManager that
 * switches between them and is itself part of the tree. Build makes the manager first, and each
 * page method then fills in the widgets the manager will update, so the manager is complete before
 * the panel is returned. The islands page leads back to the kingdom page for a chosen island, and
 * the quests page closes this panel in favour of another. Figure and Count are the small building
 * blocks that the pages share.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Progression.Statistics;

internal sealed partial class StatisticsView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.WORLDSTATS;

    public Node Build(GuiManager gui)
    {
        var screen = new PanelStatsManager();
        // The buttons stand in the same order as Pages below: kingdom, battle, islands, quests.
        // The kingdom tab passes 0, which can't be mistaken for an island because IslandsPage
        // passes the index plus one.
        screen.TabButtons =
        [
            new TextButton("STATS_TAB_KINGDOM", Theme.Wood, () => screen.EnableKingdomPanel(0), "Castle"),
            new TextButton("STATS_TAB_BATTLE", Theme.Wood, screen.EnableBattlePanel, "Sword"),
            new TextButton("HUD_ISLANDS", Theme.Wood, screen.EnableIslandPanel, "Island"),
            new TextButton("HUD_QUESTS", Theme.Wood, screen.EnableQuestsPanel, "Scroll"),
        ];
        // Makes one mark for each button in the same order, so the buttons have to exist by now.
        screen.m_objHighlightPanels = [.. screen.TabButtons.Select(ChosenMark.On)];
        // Builds all four pages at once, hidden or not, so the manager's widgets exist whichever
        // tab is opened first.
        screen.Pages = [KingdomPage(screen), BattlePage(screen), IslandsPage(screen), QuestsPage(gui)];
        return new Panel("STATS_TITLE", screen.OnButtonBack, width: 980f, height: 650f)
        {
            screen,
            BeautyCam(screen),
            new Row(spacing: 10f) { screen.TabButtons },
            screen.Pages.Select(page => page.Growing()),
        }.WithInfo(8).Named("StatisticsPanel");
    }

    /// <summary>A number with its icon, over what it counts.</summary>
    private static Widget Figure(string icon, string captionKey, Label number) => new Column(spacing: 0f)
    {
        new Row(spacing: 6f) { new Icon(icon, 34f), number },
        new Text(captionKey, Theme.Small),
    }.Boxed(Theme.Well).Padded(6f, 6f).Growing();

    /// <summary>
    /// Returns a new label at each call, since a widget has one place in the tree. Wrapping is off
    /// to keep a figure on one line.
    /// </summary>
    private static Label Count() => new(Theme.Heading) { Wraps = false };

    private static Grid IslandsPage(PanelStatsManager screen)
    {
        List<IslandOverview> islands = [];
        // Handed over while still empty and filled by the loop below, so the property has to keep
        // this very list.
        screen.Islands = islands;
        var page = new Grid(columns: 3) { Justify = Align.Centre };
        foreach (var island in Enumerable.Range(0, Stats.IslandCount))
        {
            var bars = DevelopmentViews.Small(72f, 11f, out var development);
            islands.Add(new IslandOverview(new Image($"Islands/{island}").Sized(230f, 130f), new Icon("Lock", 50f), development));
            // Each pass of the loop has its own island variable for the lambda to capture: the
            // button Island0 calls EnableKingdomPanel(1), Island2 calls it with 3.
            page.Add(new Button(() => screen.EnableKingdomPanel(island + 1))
            {
                new Card
                {
                    new Text(ChooseIslandManager.GetIslandName(island), Theme.Heading),
                    new Stack { islands[island].Picture, islands[island].Lock },
                    bars,
                }.Set(card => card.Spacing = 0f).Sized(290f),
            }.Named($"Island{island}"));
        }

        return page;
    }

    private static Column QuestsPage(GuiManager gui)
    {
        // Adding delegates makes one action that runs both in order: the statistics are hidden
        // first, then the other panel opens.
        Action Instead(Action open) => gui.HideWorldStats + open;

        return new Column(spacing: 20f, align: Align.Centre)
        {
            new Icon("Scroll", 130f),
            new Text("STATS_QUESTS_HINT").Sized(560f),
            new Row(spacing: 16f)
            {
                new TextButton("STATS_OPEN_QUESTS", Theme.Green, Instead(() => gui.ShowQuests(true)), "Scroll"),
                new TextButton("STATS_OPEN_ACHIEVEMENTS", Theme.Green, Instead(gui.ShowAchievements), "Medal"),
            },
        };
    }
}
