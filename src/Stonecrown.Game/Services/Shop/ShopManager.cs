/*
 * Runs the build shop's pages and their buttons. Opening it fills the buildings page, creating the
 * nine entries the first time and reusing them later, and then moves on to decorations if m_scene
 * asks for them. Entries report clicks by their index, which passes through Allows before a
 * building or its information is shown. During onboarding the player can't go back or leave for
 * decorations, and the refresh leaves the build buttons' state to FocusOnBuilding and
 * EnableAllButtons.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Kingdom.Buildings.eBuilding;

namespace Stonecrown.Game.Services.Shop;

/// <summary>The build shop: a page of the nine buildings, a page of workers, and the way on to decorations and statues.</summary>
public sealed partial class ShopManager(GuiManager gui) : Component
{
    private const int BuildingsTab = 0;
    /// <summary>
    /// Tabs 1 and 2 are decorations and statues, which open another screen and have no page here.
    /// </summary>
    private const int WorkersTab = 3;

    /// <summary>Three each for stone, gold and mana.</summary>
    internal static readonly eBuilding[] AvailableBuildingsList_InGame =
        [BuildersHome, StoneMine, StoneStorage, DwarvesHome, GoldMine, GoldStorage, MagesGuild, ManaMine, ManaStorage];

    /// <summary>
    /// While this is set, only the item at m_AllowedItemIndex responds to its build and information
    /// buttons.
    /// </summary>
    private bool m_bAllowSingleItemSelectionOnly;
    private int m_AllowedItemIndex;

    /// <summary>The page to open at: 0 buildings, 1 decorations, 2 statues.</summary>
    public int m_scene { get; set; }

    public List<BuildEntry> m_BuildingListObjects { get; } = [];

    public required Template m_pfbShopItemBuilding { get; init; }

    public required IReadOnlyList<BoxStyle> m_ColouredBGPanels { get; init; }

    /// <summary>A column for each colour.</summary>
    public IReadOnlyList<Widget> m_BuildingsScrollList { get; set; } = [];

    public Widget m_PageBuildings { get; set; } = null!;

    public Label m_txtHeading { get; set; } = null!;

    /// <summary>Buildings, decorations, statues, workers.</summary>
    public TabGroup Tabs { get; set; } = null!;

    public void OnButtonBuildings()
    {
        // Creates or refreshes the entries before the page is shown, which OnEnable relies on when
        // it resets their animations.
        UpdateBuildingsScrollList();
        ShowPage(BuildingsTab, "SHOP_HEADING_BUILD");
    }

    public void OnButtonCreatures()
    {
        UpdateCreaturesScrollList();
        ShowPage(WorkersTab, "SHOP_HEADING_TRAIN");
    }

    public void OnDecorationsButtonPressed() => LeaveForDecorations(page: 0);

    public void OnStatueButtonPressed() => LeaveForDecorations(page: 1);

    public void OnBackButton()
    {
        if (!gui._onBoardingMode)
        {
            gui.HideShop();
        }
    }

    public void OnBuildBuilding(int buildingIdx, eBuilding buildBuildingType)
    {
        if (Allows(buildingIdx))
        {
            gui.ShowSelectBuilding(m_BuildingListObjects[buildingIdx].IsAvailable, buildBuildingType, 0);
        }
    }

    public void OnBuildBuildingInfo(int buildingIdx, eBuilding buildBuildingType)
    {
        if (Allows(buildingIdx))
        {
            gui.ShowInfo(buildBuildingType, 0);
        }
    }

    /// <summary>
    /// Leaves a single build button usable; an index outside the list turns them all off.
    /// </summary>
    public void FocusOnBuilding(int idx)
    {
        foreach (var (i, entry) in m_BuildingListObjects.Index())
        {
            entry.BuildButton.Interactable = i == idx;
        }
    }

    public void EnableAllButtons() => m_BuildingListObjects.ForEach(entry => entry.BuildButton.Interactable = true);

    public void SetAllowSingleItemSelectionOnly(bool bActive, int itemIdx) => (m_bAllowSingleItemSelectionOnly, m_AllowedItemIndex) = (bActive, itemIdx);

    protected override void OnEnable()
    {
        // A negative page index is raised to 0, and a page chosen earlier is kept.
        Stats.Instance.m_decorationPanelIdx = Math.Max(0, Stats.Instance.m_decorationPanelIdx);
        // The buildings page is set up even when another is asked for, because onboarding may
        // refuse to leave it.
        OnButtonBuildings();
        gui.ShowLowerCommodityInfo(true);
        BuildEntry.ResetAnimations(this, m_BuildingListObjects);
        if (m_scene > 0)
        {
            // The decoration screen counts its pages from 0, so scene 1 opens page 0 and scene 2
            // opens page 1.
            LeaveForDecorations(page: m_scene - 1);
        }
    }

    protected override void OnDisable()
    {
        gui.ShowCommodityBars(true);
        gui.ShowLowerCommodityInfo(false);
        Messenger.Current?.Reset();
    }

    private bool Allows(int buildingIdx) => !m_bAllowSingleItemSelectionOnly || buildingIdx == m_AllowedItemIndex;

    /// <summary>
    /// The heading changes with the page; a tab other than these two would hide both pages.
    /// </summary>
    private void ShowPage(int tab, string headingKey) =>
        (Tabs.Selected, m_PageBuildings.Active, m_CreaturesScrollList.Active, m_txtHeading.Text) =
        (tab, tab == BuildingsTab, tab == WorkersTab, TextManager.GetText(headingKey));

    private void LeaveForDecorations(int page)
    {
        if (gui._onBoardingMode)
        {
            // The player stays, so the selected tab is set to match the page that is still
            // visible.
            Tabs.Selected = m_PageBuildings.Active ? BuildingsTab : WorkersTab;
            return;
        }

        // The page is stored in the stats before the decoration screen opens.
        Stats.Instance.m_decorationPanelIdx = page;
        gui.HideShop();
        gui.ShowDecoration();
    }

    private void UpdateBuildingsScrollList()
    {
        foreach (var (i, type) in AvailableBuildingsList_InGame.Index())
        {
            // The list grows in step with the loop, so an entry's position equals its building's
            // index in the array. The click handlers and AreaManager's limits depend on that
            // index.
            var entry = i < m_BuildingListObjects.Count ? m_BuildingListObjects[i] : AddEntry(i, type);
            var (count, limit) = (AreaManager.Instance.GetCurrentBuildingCount(type), AreaManager.BuildingLimit(Stats.Instance.CurrentIslandId, i));
            entry.Refresh(count, limit);
            if (gui._onBoardingMode)
            {
                continue;
            }

            // A building at its limit can't be built again and is shown as full; below the limit
            // the button is turned on.
            entry.BuildButton.Interactable = count < limit;
            if (count >= limit)
            {
                entry.ShowAsMax();
            }
        }
    }

    private BuildEntry AddEntry(int i, eBuilding type)
    {
        // Three buildings share a colour and a column: GoldMine at index 4 gives 4 / 3 = 1, the
        // second column.
        var colour = i / 3;
        var entry = BuildEntry.Create(m_pfbShopItemBuilding, m_BuildingsScrollList[colour], type, () => OnBuildBuilding(i, type));
        (entry.BuildButton.Background, entry.CostSlots.Active, entry.InfoButton.Active) = (m_ColouredBGPanels[colour], false, true);
        entry.InfoButton.Clicked += () => OnBuildBuildingInfo(i, type);
        m_BuildingListObjects.Add(entry);
        return entry;
    }
}
