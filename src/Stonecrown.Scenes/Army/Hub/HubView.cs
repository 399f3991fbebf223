/*
 * Builds the battle hub around one SelectBattleUnitsManager. Build makes the pages first, then the
 * tabs, then the panel that holds them, because each step reads what the one before it made. The
 * page builders store the widgets the manager has to change later in its fields as they create
 * them, and pass its methods as click handlers, so the logic stays in the manager and only the
 * layout is here. The manager is also added to the panel as a child. Developer setups get an extra
 * row of buttons and the older force screen behind it.
 */
using Stonecrown.Art.Campaign;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Army.Hub.Older;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;
using static Stonecrown.Game.Army.Hub.SelectBattleUnitsManager;

namespace Stonecrown.Scenes.Army.Hub;

/// <summary>The battle hub: tabs along the top, the chosen page, and the force along the bottom.</summary>
internal sealed partial class HubView : IPanelView
{
    /// <summary>
    /// The copy replaces only the two sky colours, so the rest of the style still follows
    /// Theme.Portrait.
    /// </summary>
    private static readonly BoxStyle Dusk = Theme.Portrait with { Top = Colour.Hex(0x8A6BD1), Bottom = Colour.Hex(0xFFC9A0) };

    public GuiManager.ePanel Panel => GuiManager.ePanel.SELECTBATTLEUNITS;

    public Node Build(GuiManager gui)
    {
        var hub = new SelectBattleUnitsManager { m_campaignButtonSprites = ("Sword", "Tick", "Lock") };
        // The pages are picked out below by the tab constants, so the order here must match the
        // values of ArenaTab, CampaignTab, DailyTab and UnitsTab. The entries of the tab strip
        // must keep the same order, since tabs are looked up by those constants too.
        Widget[] pages = [ArenaPage(hub, gui), CampaignPage(hub), DailyPage(hub), UnitsPage(hub)];
        var tabs = hub.m_panels = new Tabs(hub.OpenPanel)
        {
            { "HUB_ARENA", "Battle", pages[ArenaTab] },
            { "HUB_CAMPAIGN", "Map", pages[CampaignTab] },
            { "HUB_DAILY", "DailyBattle", pages[DailyTab] },
            { "HUB_UNITS", "Cards", pages[UnitsTab] },
        }.Named("Tabs");
        hub.m_SelectPVP = tabs[ArenaTab];
        // The campaign tab is left out of this list, so whatever the manager does to the toggles
        // does not reach it.
        hub.m_btnPanelToggles.AddRange([tabs[ArenaTab], tabs[DailyTab], tabs[UnitsTab]]);

        // The tip is passed as a function, not a number, so it follows the tab that is selected
        // when the function runs. With the campaign tab open it gives 13.
        var panel = new Panel("HUB_TITLE", hub.OnBackButton, width: 980f, height: 660f)
        {
            hub,
            tabs,
            (hub.UnitsHeader = UnitsHeader(hub)),
            pages.Select(page => page.Growing()),
            (hub.m_offensiveForceParent = ForceRow(hub, gui)),
            (hub.m_dailyChallengeUnitPanel = DailyPicker(hub)),
        }.WithInfo(() => InfoAbout(hub.m_panels.Selected)).Named("Hub");
        panel.Body.Spacing = 10f;
        hub.m_btnBack = panel.CloseButton;
        // The blocker fills the panel and calls the same OnBackButton as the close button, so a
        // click that lands on it leaves the hub. It gives no visual feedback, as it is a surface
        // and not a visible control.
        hub.m_btnBlocker = new Button(hub.OnBackButton) { Name = "Blocker", ShowsFeedback = false, ClickSound = "Close", Anchor = Anchor.Fill };
        hub.m_btnBlocker.SetParent(panel, keepWorldPlacement: false);
        // Index 0 puts the blocker before the panel's other children. Left at the end, it would
        // come after the tabs and pages that it must not cover.
        hub.m_btnBlocker.MoveToIndex(0);
        // The older force screen is created inside DeveloperButtons, so other setups never build
        // it.
        if (World.Current.Setup.IsDeveloper)
        {
            DeveloperButtons(hub, panel).SetParent(panel, keepWorldPlacement: false);
        }

        return panel;
    }

    /// <summary>The tip card that the info button opens for each tab.</summary>
    private static int InfoAbout(int tab) => tab switch
    {
        ArenaTab => 7,
        CampaignTab => 13,
        DailyTab => 3,
        _ => 14,
    };

    /// <summary>
    /// The three cards are 360, 268 and 268 wide with two gaps of 12, which makes 920 of the
    /// panel's 980. Check that sum before widening a card.
    /// </summary>
    private static Row ArenaPage(SelectBattleUnitsManager hub, GuiManager gui) => new Row(spacing: 12f, align: Align.Stretch)
    {
        new Card("HUB_ARENA")
        {
            Poster(HubPictures.Arena, Theme.Portrait).Holding(
            [
                new IconButton("Help", Theme.Blue, gui.ShowBattleIntro, 40f).Anchored(Anchor.TopRight, -6f, -6f),
                hub.m_PVPLockedText = new Label(Theme.Number).Boxed(Theme.Plate).Padded(16f, 8f).Anchored(Anchor.Centre),
            ]),
            Blurb("HUB_ARENA_DESC"),
            new Row
            {
                (hub.m_btnFight = new TextButton("HUB_FIGHT", Theme.Orange, hub.OnButtonGo, "Sword").Growing()),
                (hub.OpponentsButton = new IconButton("Player", Theme.Blue, hub.OnButtonOpponents, 58f).Named("Opponents")),
            },
        }.Sized(360f),
        new Card("HUB_CAMPAIGN")
        {
            Poster(CampaignIslets.NameOf(4), Theme.Portrait),
            (hub.m_txtCampaignStageMainPanel = new Label(Theme.Body).Sized(height: 44f)),
            new TextButton("HUB_OPEN_MAP", Theme.Green, hub.OpenCampaignMap, "Map").Anchored(Anchor.FillWidth),
        }.Sized(268f),
        RaidCard(hub).Sized(268f),
    }.Named("ArenaPage");

    /// <summary>
    /// The timer row, both buttons and the description are created together whatever the state of
    /// the raid. The manager holds a reference to each, and its handlers decide what a click does.
    /// </summary>
    private static Card RaidCard(SelectBattleUnitsManager hub) => new("HUB_RAID")
    {
        Poster(HubPictures.Raid, Dusk),
        (hub.m_objDescription = Blurb("HUB_RAID_DESC")),
        (hub.m_objRaidTimer = new Row { new Icon("Hourglass", 30f), (hub.m_objRaidTimerTxt = new Label(Theme.Small)) }.Sized(height: 44f)),
        new Row
        {
            (hub.m_btnRaid = new TextButton("HUB_START_RAID", Theme.Orange, hub.StartRaidBattle, "Raid").Growing()),
            (hub.m_btnRaidAd = new IconButton("Advert", Theme.Blue, hub.SkipAdTimer, 58f).Named("SkipRaidWait")),
        },
    };

    /// <summary>
    /// The margin of 3 lets the sky style show as a thin frame round the picture. The stack is
    /// returned so that a caller can lay more over the picture, as the arena card does with its
    /// help button and locked label.
    /// </summary>
    private static Stack Poster(string picture, BoxStyle sky) =>
        new Stack(sky) { new Image(picture) { Anchor = Anchor.Fill, Fit = PictureFit.Cover, Margin = 3f } }.Growing();

    private static Text Blurb(string key) => new Text(key, Theme.Small).Sized(height: 44f);

    private static Row DeveloperButtons(SelectBattleUnitsManager hub, Panel panel)
    {
        // The older screen must exist before the row, because the last button's handler captures
        // it. AddTo has already placed it in the panel, hidden, so that button only has to make it
        // active.
        var olderScreen = OlderForceView.AddTo(panel);
        return new Row
        {
            new TextButton("HUB_DEBUG_BATTLE", Theme.Silver, hub.OnButtonDebug),
            new TextButton("HUB_DEBUG_DAILY", Theme.Silver, hub.DebugChangeDailyBattle),
            new TextButton("HUB_DEBUG_OLDER", Theme.Silver, () => olderScreen.Active = true),
        }.Anchored(Anchor.TopLeft, 4f, -4f);
    }
}
