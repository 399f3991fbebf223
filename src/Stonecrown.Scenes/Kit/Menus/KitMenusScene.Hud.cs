/*
 * Builds the kit's heads-up canvas: the way out and the title, the counters, the gold and mana
 * gauges, and the buttons that open the windows. Hud makes the widgets and hands the same
 * instances to KitPurses, which shows the amounts, and to StatusRoom, which measures them to place
 * the status line. A press goes through Open, which tells the guide and then shows the panel. The
 * guide's canvas reuses MainRow and the button size, so a change to either moves its arrows too.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.Menus;

internal sealed partial class KitMenusScene
{
    /// <summary>
    /// The corner purchase button is half of this, 62 units, so the purses stand 62 + 18 = 80 units
    /// in from the right edge to clear it by one gap.
    /// </summary>
    private const float MainButtonSize = 124f;
    private const float MainButtonGap = 18f;

    /// <summary>
    /// Also sets the status room's Leave, Title and Purses, which its late frame reads without a
    /// null check, so this must run before the first frame.
    /// </summary>
    private static Node Hud(KitPanels panels, StatusRoom status)
    {
        // Gold and Mana are still unset here: the callbacks given to Purse fill them while the
        // canvas below is built.
        var purses = new KitPurses
        {
            Population = new Label(Theme.Outlined(19f)),
            Builders = new Label(Theme.Outlined(19f)),
            Experience = new Label(Theme.Outlined(19f)),
        };
        // This copies the labels that the list holds now, and the list is filled only when
        // panels.Units is first read. Build reads it before it calls Hud; in the other order there
        // would be no labels to copy.
        purses.UnitsAtHome.AddRange(panels.UnitsAtHome);
        return new Canvas(SortOrders.Hud)
        {
            purses,
            new Row(spacing: 14f)
            {
                (status.Leave = new TextButton("Leave", Theme.Red, () => WorldsApart.Leave(), "Exit") { AnswersEscape = true }.Named("Leave")),
                (status.Title = new Label(Theme.Outlined(30f), "Starter kit").Named("KitTitle")),
            }.Anchored(Anchor.TopLeft),
            new Row(spacing: 10f)
            {
                Counter("Population", purses.Population),
                Counter("Builder", purses.Builders),
                Counter("Experience", purses.Experience),
            }.Anchored(Anchor.TopLeft, y: -76f),
            new Row(spacing: 22f)
            {
                Purse(eCommodityType.GOLD, Theme.Gold, gauge => purses.Gold = gauge),
                Purse(eCommodityType.MANA, Theme.Purple, gauge => purses.Mana = gauge),
            }.Anchored(Anchor.TopRight, x: -(MainButtonSize * 0.5f + MainButtonGap)).Named("Purses").Set(row => status.Purses = row),
            PurchaseButton(() => Open(panels.Purchase, panels.Guide.OnPurchase)).Anchored(Anchor.TopRight),
            MainRow(
            [
                new HudButton("Shop", "Purchase", Theme.Gold, () => Open(panels.Purchase, panels.Guide.OnPurchase), MainButtonSize).Named("Purchase"),
                new HudButton("Army", "Units", Theme.Blue, () => Open(panels.Units, panels.Guide.OnUnits), MainButtonSize).Named("Units"),
                new HudButton("Settings", "Options", Theme.Wood, () => Open(panels.Options, panels.Guide.OnOptions), MainButtonSize).Named("Options"),
                new HudButton("Hammer", "Shop", Theme.Green, () => Open(panels.Shop, panels.Guide.OnShop), MainButtonSize).Named("Shop"),
                new HudButton("Trophy", "Compete", Theme.Orange, () => Open(panels.Competitions, panels.Guide.OnCompetition), MainButtonSize).Named("Compete"),
            ]),
        }.Padded(EdgeGap).Named("KitHud");
    }

    /// <summary>The guide's arrows stand in a row of the same shape as the main buttons, so that each points at its button.</summary>
    private static Row MainRow(IEnumerable<Widget> slots) => new Row(spacing: MainButtonGap) { slots }.Anchored(Anchor.Bottom);

    private static Button PurchaseButton(Action onClick) => new IconButton("Plus", Theme.Green, onClick, MainButtonSize * 0.5f).Named("BuyResources");

    /// <summary>
    /// Leaves other open panels as they are.
    /// </summary>
    private static void Open(Panel panel, Action tellGuide)
    {
        tellGuide();
        panel.Active = true;
    }

    /// <summary>
    /// In a width of 130 the track starts at 130 - 112 = 18 and the icon ends at 46, so they
    /// overlap by 28; the left inset of 26 moves the number clear of the icon.
    /// </summary>
    private static Widget Counter(string icon, Label count) => new Stack
    {
        new Stack(Theme.Track) { count }.Sized(112f, 32f).Padded(new Insets(26f, 0f, 8f, 0f)).Anchored(Anchor.Right),
        new Icon(icon, 46f).Anchored(Anchor.Left),
    }.Sized(130f, 46f);

    private static Widget Purse(eCommodityType commodity, BoxStyle colour, Action<StockGauge> handOver)
    {
        var bar = new Bar(colour, 36f) { Width = 176f };
        (bar.Caption.Active, bar.Caption.Align, bar.Caption.Anchor) = (true, Align.End, Anchor.Fill);
        bar.Caption.Margin = new Insets(30f, 0f, 16f, 0f);
        // At the caption size, the least that reads in the smallest window.
        var full = new Label(Theme.Caption with { Colour = Theme.Unaffordable }, "Full") { Name = "Full", Wraps = false }.Floating(Anchor.BottomLeft, 56f, -8f).Hidden();
        var icon = new Icon(Icon.Of(commodity), 54f).Floating(Anchor.Left, x: -2f);
        // The gauge gets the very widgets that are placed in the stack below, so what it changes
        // is what shows.
        handOver(new StockGauge(bar, bar.Caption, full, icon));
        return new Stack { new Stack { bar }.Padded(new Insets(24f, 0f, 0f, 0f)), icon, full }.Sized(height: 52f).Named(Icon.Of(commodity) + "Purse");
    }
}
