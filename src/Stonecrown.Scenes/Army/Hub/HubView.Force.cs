/*
 * Builds the parts of the hub where a force is put together: a header, a scrolling grid of unit
 * cards and the row of chosen slots. The hub already holds the entries and slots, and these
 * methods create the widgets for them and store them there. Clicks go back to the hub by number: a
 * card passes its position in the unit list, while a slot passes whatever unit its place holds at
 * that moment.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub;

internal sealed partial class HubView
{
    /// <summary>
    /// The heading fills the same stack as the hint, so while it is visible it covers the hint.
    /// </summary>
    private static Row UnitsHeader(SelectBattleUnitsManager hub) => new Row(spacing: 14f)
    {
        // Back to the arena's tab, which a lesson holds shut as it holds the tabs.
        new TextButton("HUB_DONE", Theme.Green, hub.OnButtonUnitsDone, "Back").Sized(height: 52f).Set(hub.m_btnPanelToggles.Add),
        new Stack
        {
            new Text("HUB_UNITS_HINT"),
            (hub.m_selectUnitBG = new Label(Theme.Heading).Boxed(Theme.ChosenCard).Anchored(Anchor.Fill)),
        }.Sized(height: 52f).Growing(),
        (hub.m_btnClear = new TextButton("HUB_CLEAR", Theme.Red, hub.OnButtonClear).Sized(height: 52f)),
    };

    private static Stack UnitsPage(SelectBattleUnitsManager hub)
    {
        // This unseen button fills the space behind the cards, so a click between them closes an
        // open drop-down. It has no sound or feedback because it should not seem like a button.
        hub.m_panelInfoBG = new Button(hub.CloseDropDowns) { ShowsFeedback = false, ClickSound = null, Anchor = Anchor.Fill };
        var cards = new Grid(columns: 6, spacing: 8f) { hub.m_unitScrollListItems.Select((entry, unit) => UnitCard(hub, entry, unit)) };
        hub.m_contents = new ScrollList { new Stack { hub.m_panelInfoBG, cards } }.Padded(9f).Anchored(Anchor.Fill);
        return new Stack(Theme.Well) { hub.m_contents }.Named("UnitsPage");
    }

    /// <summary>
    /// The entry's position in the list is its unit number, which all three actions pass on, so the
    /// list must not be reordered after the cards are built. The level badge and upgrade banner
    /// share the top left corner, and the lock and tick the top right, so showing both of a pair
    /// would lay one over the other. The highlight ignores the pointer to let clicks reach the
    /// button below it. With its minimum width lifted, Use fits beside Upgrade: 84 + 4 + 44 = 132
    /// of the card's 143.
    /// </summary>
    private static Widget UnitCard(SelectBattleUnitsManager hub, HubUnitEntry entry, int unit) => entry.Root = new Stack
    {
        (entry.Button = new Button(() => hub.ToggleInfoDropDown(unit))
        {
            (entry.sprItemIconGreyed = new Image().Sized(88f, 88f).Anchored(Anchor.Top, y: -3f)),
            (entry.sprItemIcon = new Image().Sized(88f, 88f).Anchored(Anchor.Top, y: -3f)),
            (entry.txtItemName = new Label(Theme.Outlined(18f)).Anchored(Anchor.Bottom, y: 7f)),
            (entry.txtItemUpgradeLevel = new Badge("", Theme.Blue).Floating(Anchor.TopLeft, 5f, -5f)),
            (entry.pFXBannerPulse = UpgradeBanner(entry).Anchored(Anchor.TopLeft, 5f, -5f)),
            (entry.txtUpgradeTimer = new Label(Theme.Caption).Boxed(Theme.Plate).Padded(8f, 2f).Anchored(Anchor.Centre, y: -10f)),
            (entry.sprBanner = new Icon("Lock", 30f).Anchored(Anchor.TopRight, -5f, -6f)),
            (entry.sprItemSelected = new Icon("Tick", 32f).Anchored(Anchor.TopRight, -5f, -5f)),
        }.Boxed(Theme.Card).Anchored(Anchor.Fill).Named($"Unit{unit}")),
        (entry.InfoPanelBG = new Stack(Theme.Highlight with { Radius = 16f }) { IgnoresPointer = true, Anchor = Anchor.Fill }),
        (entry.InfoPanel = new Row(spacing: 4f)
        {
            (entry.Use = new TextButton("HUB_USE", Theme.Green, () => hub.UseUnit(unit)) { MinWidth = 0f, Size = new(84f, 44f), Padding = new(6f, 0f, 6f, 5f) }),
            (entry.Upgrade = new IconButton("Upgrade", Theme.Blue, () => hub.OnUnitUpgrade(unit), 44f)),
        }.Anchored(Anchor.Bottom, y: 5f)),
    }.Sized(143f, 119f);

    /// <summary>
    /// Shows the level before and after an upgrade; both labels start empty and are filled through
    /// the entry.
    /// </summary>
    private static Row UpgradeBanner(HubUnitEntry entry) => new Row(spacing: 2f)
    {
        (entry.LevelBefore = new Label(Theme.Caption)),
        new Icon("ArrowRight", 18f),
        (entry.LevelAfter = new Label(Theme.Caption)),
    }.Boxed(Theme.Green).Padded(new Insets(9f, 3f, 9f, 7f)).With(new PulseObject(0.05f));

    private static Row ForceRow(SelectBattleUnitsManager hub, GuiManager gui) => new Row(spacing: 10f)
    {
        new Stack(Theme.Plate)
        {
            new Row(spacing: 10f)
            {
                // The unit is looked up when the slot is clicked, not when it is built, so the
                // button follows later changes to the force. Slots and m_MaxBattleForceUnits must
                // therefore line up by place, with an element there for every slot.
                hub.m_SpecialListObjects.Select((slot, place) => ForceSlotView.Build(slot, place, () => hub.OnUnitSelected(hub.m_MaxBattleForceUnits[place]))),
            },
            (hub.EmptyForceNotice = new Text("HUB_FORCE_EMPTY", Theme.Caption)),
        }.Sized(height: 104f).Growing(),
        new Button(gui.ShowAvailablePowers)
        {
            (hub.PowerPicture = new Image().Sized(58f, 58f).Anchored(Anchor.Top, y: -10f)),
            new Text("HUB_POWER", Theme.Caption).Anchored(Anchor.Bottom, y: 11f),
        }.Boxed(Theme.Blue).Sized(110f, 104f).Named("Power"),
    }.Named("Force");
}
