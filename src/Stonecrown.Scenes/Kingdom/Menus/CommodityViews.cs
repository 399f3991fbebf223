/*
 * Builds two separate displays of resources: a panel with one resource's building count, capacity
 * and production, and a strip in the lower bar with an amount for each of CommodityPanelManager's
 * keys. In both, the labels are made here and passed to a game class placed in the same tree.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Menus;

/// <summary>The panel about one resource, and the strip of all of them under a spending panel.</summary>
internal sealed class CommodityViews : IPanelView, IHudPart
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.COMMODITYINFO;

    public HudSlot Slot => HudSlot.LowerBar;

    /// <summary>
    /// Both interfaces declare a Build that takes a GuiManager but returns a different type, so
    /// each is implemented explicitly and is reached only through its interface.
    /// </summary>
    Node IPanelView.Build(GuiManager gui)
    {
        var info = new CommodityInfoManager();
        var panel = new Panel(null, gui.HideCommodityInfo, width: 640f)
        {
            info,
            new Row(22f)
            {
                (info.Icon = new Icon("Stone", 130f)),
                new Column(8f)
                {
                    Line("COMMODITY_BUILDINGS", info.BuildingCount = new Label(Theme.Heading)),
                    Line("FIGURE_CAPACITY", info.Capacity = new Label(Theme.Heading)),
                    Line("FIGURE_PRODUCTION", info.Production = new Label(Theme.Heading)),
                }.Growing(),
            },
        };
        info.Heading = panel.Title;
        return panel.Named("CommodityPanel");
    }

    Widget IHudPart.Build(GuiManager gui)
    {
        // The list must be materialised, because it is read twice below. A lazy query would make a
        // second set of amounts, and the manager would then write to labels that are not on
        // screen.
        var amounts = CommodityPanelManager.Keys.Select(key => new Amount(BuildingPictures.OfCost(key), style: Theme.Outlined(19f))).ToList();
        // The labels keep the order of Keys, so the label at an index belongs to the key at that
        // index.
        return new Row(22f) { new CommodityPanelManager(amounts.ConvertAll(amount => amount.Label)), amounts }.Boxed(Theme.Plate).Padded(20f, 4f);
    }

    /// <summary>
    /// The caption grows to take the spare width, which pushes the value to the row's far end. The
    /// label is passed in so that the caller can keep it in a field.
    /// </summary>
    private static Row Line(string captionKey, Label value) =>
        new Row { new Text(captionKey, align: Align.Start).Growing(), value }.Boxed(Theme.Well).Padded(14f, 9f);
}
