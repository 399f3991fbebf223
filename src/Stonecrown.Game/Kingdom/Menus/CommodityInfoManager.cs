/*
 * Shows how many mines and storages one resource has, with their capacity and hourly output. The
 * text is written once, when the panel is enabled, from totals that Stats works out, and isn't
 * refreshed while it stays open.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>The panel about one resource's mines and storages on all islands.</summary>
public sealed class CommodityInfoManager : Component
{
    private eCommodityType m_CurCommodityType;

    public Label Heading { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Label BuildingCount { get; set; } = null!;

    public Label Capacity { get; set; } = null!;

    public Label Production { get; set; } = null!;

    /// <summary>
    /// Call it before the panel is enabled; on an open panel it changes nothing until the next time
    /// that it is enabled.
    /// </summary>
    public void SetCommodityType(eCommodityType curCommodityType) => m_CurCommodityType = curCommodityType;

    protected override void OnEnable()
    {
        var name = new Storage(m_CurCommodityType).Name;
        var info = Stats.Instance.GetProductionInfo(m_CurCommodityType);
        Icon.Show(name);
        Heading.Text = name;
        BuildingCount.Text = $"Mine:{info.NumBuildingsMines}  Storage:{info.NumBuildingsStorage}";
        Capacity.Text = $"{info.Capacity}";
        Production.Text = $"{BuildingFigure.ConvertToPerHour(info.Production)} {name}/hr";
    }
}
