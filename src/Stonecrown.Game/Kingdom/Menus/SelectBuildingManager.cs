/*
 * Presents a building before it is placed, with its figures, costs, build time and, for statues, a
 * choice of materials. SetBuildingType stores the choice and must come before the panel is
 * enabled, because OnEnable draws everything from those fields. OnBuildBuilding then passes the
 * material to the GuiManager and the type to BuildingCreator, and closes the shop and decoration
 * panels. Costs are kept as drawn, so that pressing a cost line can be traced back to its
 * resource.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>The card that describes something new to build, and hands it to the placement code.</summary>
public sealed class SelectBuildingManager(GuiManager gui) : Component
{
    private eBuilding m_SelectedBuildingType = eBuilding.NULL;
    private int m_SelectedBuildingSourceUpgradeLevel;
    private bool m_SelectedBuildingAvailable;
    /// <summary>
    /// -1 means that no material has been picked, and is also what gets handed on then.
    /// </summary>
    private int m_MaterialIndex = -1;
    private List<(string Key, int Amount)> _costs = [];

    public Label Heading { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Label Level { get; set; } = null!;

    public Label BuildTime { get; set; } = null!;

    public Button BuildButton { get; set; } = null!;

    public Widget m_PanelStatues { get; set; } = null!;

    public IReadOnlyList<Button> m_MaterialButtons { get; set; } = [];

    public IReadOnlyList<FigureLine> Figures { get; set; } = [];

    public IReadOnlyList<CostLine> Costs { get; set; } = [];

    /// <summary>
    /// Only stores the values; a card that is already open isn't redrawn.
    /// </summary>
    public void SetBuildingType(bool bBuildingAvailable, eBuilding type, int upgradeLevel) =>
        (m_SelectedBuildingAvailable, m_SelectedBuildingType, m_SelectedBuildingSourceUpgradeLevel) = (bBuildingAvailable, type, upgradeLevel);

    public void OnBuildBuilding()
    {
        if (m_SelectedBuildingAvailable)
        {
            // The material is handed over before OnBuild starts the placement, and the choice is
            // cleared for the next building.
            OnButtonConfirmMaterial();
            BuildingCreator.Instance.OnBuild((int)m_SelectedBuildingType);
            gui.ShowLowerCommodityInfo(false);
            gui.HideShop();
            gui.HideDecoration();
        }
    }

    public void ClosePanel()
    {
        if (!gui._onBoardingMode)
        {
            gui.HideSelectBuilding();
        }
    }

    public void OnButtonSelectMaterial(int type)
    {
        m_MaterialIndex = type;
        Icon.Show(BuildingPictures.OfStatue(m_SelectedBuildingType, type));
    }

    /// <summary>
    /// The right side is evaluated first, so the GuiManager gets the chosen index before the field
    /// goes back to -1.
    /// </summary>
    public void OnButtonConfirmMaterial() => (gui.m_tempMaterialReference, m_MaterialIndex) = (m_MaterialIndex, -1);

    /// <summary>A cost that the player can't meet leads to where more of it is to be had.</summary>
    public void OnButtonCommodity(int commodityIdx)
    {
        const int Resources = 1, Workers = 5;
        // The index counts the lines as drawn, which is why _costs holds the filtered list and not
        // the full price. A cost that the player can meet does nothing.
        if (BuildingCosts.IsShort(_costs[commodityIdx]))
        {
            // A negative slot means that the key isn't a kind of worker, so the resources page
            // opens.
            gui.OpenCommodityInfo(BuildingCosts.WorkerSlot(_costs[commodityIdx].Key) < 0 ? Resources : Workers);
        }
    }

    protected override void OnEnable()
    {
        // With no row for the type the card keeps its earlier contents, and the lower strip isn't
        // asked for.
        if (BuildingDataManager.GetBuildingData(m_SelectedBuildingType) is not { } row)
        {
            return;
        }

        var level = m_SelectedBuildingSourceUpgradeLevel;
        // Output is given without the islands' bonus, so it is the building's own figure from the
        // table.
        var figures = BuildingFigure.Of(row, level, withBonus: false);
        (Heading.Text, Description.Text) = (row.Name, row.Description);
        (Level.Text, Level.Active) = (TextManager.Format("SHOP_LEVEL", level + 1), figures.Length > 0);
        FigureLine.Fill(Figures, figures);
        CostLine.Fill(Costs, _costs = CostsShown(row));
        ShowPictures(row, level);
        BuildTime.Text = PreHelpers.GetClockString(BuildingCreator.BuildSeconds(row, 0));
        BuildButton.Interactable = m_SelectedBuildingAvailable;
        gui.ShowLowerCommodityInfo(true);
    }

    protected override void OnDisable()
    {
        gui.ShowCommodityBars(true);
        // The strip stays if the shop or the decoration panel is still open beneath, since they
        // use it too.
        gui.ShowLowerCommodityInfo(gui.IsShowing(GuiManager.ePanel.SHOP) || gui.IsShowing(GuiManager.ePanel.DECORATION));
    }

    /// <summary>The first home of a kind keeps quiet about the lines that would ask for its own workers.</summary>
    private static List<(string Key, int Amount)> CostsShown(BuildingData row)
    {
        var stats = Stats.Instance;
        // Homes under construction count as well, so only the very first one qualifies. The
        // comparison relies on the homes coming first in eBuilding, up to MagesGuild.
        var isFirstHome = row.Kind <= eBuilding.MagesGuild && stats.GetNumBuildingsOfType(row.Kind) + stats.GetNumConstructionsOfType(row.Kind) == 0;
        return [.. BuildingCosts.Of(row, 0).Where((_, line) => !isFirstHome || !(line == 3 || (line == 1 && row.Kind == eBuilding.BuildersHome)))];
    }

    private void ShowPictures(BuildingData row, int level)
    {
        m_PanelStatues.Active = row.BuildingCategory == eBuildingCategory.Statue;
        // Statues start with the picture of material 0; other buildings take their picture by a
        // level counted from 1, hence the added 1.
        Icon.Show(m_PanelStatues.Active ? BuildingPictures.OfStatue(row.Kind, 0) : BuildingPictures.Of(row.Kind, level + 1));
        // The condition includes the panel's state, so the loop doesn't run at all for anything
        // but a statue.
        for (var material = 0; m_PanelStatues.Active && material < m_MaterialButtons.Count; material++)
        {
            m_MaterialButtons[material].Icon!.Show(BuildingPictures.OfStatue(row.Kind, material));
        }
    }
}
