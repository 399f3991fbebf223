/*
 * Opens and closes the panels for building, buying and choosing islands. A panel that shows a
 * particular thing, such as a building or a commodity, has its screen told first and is then
 * opened through ActivatePanel. Openings that a lesson may hold back pass a named gate, by
 * OpenBehind or IsButtonActive. OpenCommodityInfo and ShowSourceOf lead from something the player
 * lacks to the panel that supplies it.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Game.Services.Shop;

namespace Stonecrown.Game.Foundation.Gui;

// The screens for building, buying and looking after the kingdom.
public sealed partial class GuiManager
{
    public eCommodityType _curCommodityType { get; private set; }

    public void ShowPanelBuildingSelect(bool isVisible) => ActivatePanel(ePanel.BUIDLING_SELECT, isVisible);

    public void HidePanelBuildingSelect() => ActivatePanel(ePanel.BUIDLING_SELECT, false);

    public void ShowBuildingStats(bool isVisible) => ActivatePanel(ePanel.BUILDING_STATS, isVisible);

    public void ShowUpgrade()
    {
        Log.Debug("Upgrade Pressed");
        // In the tutorial only these two building types may be upgraded. With no building selected
        // the type is null, which matches neither, so the press is refused too.
        if (_onBoardingMode && SelectedBuildingType() is not (eBuilding.SoldiersTraining or eBuilding.RubbleLarge))
        {
            Log.Info("Combat Training not pressed");
            return;
        }

        ActivatePanel(ePanel.UPGRADE, true);
    }

    public void HideUpgrade() => ActivatePanel(ePanel.UPGRADE, false);

    public void ShowInfo(eBuilding type, int upgradeLevel)
    {
        // The screen gets its building before the panel opens, so that it does not come up showing
        // the previous one.
        ScreenOf<InfoManager>(ePanel.INFO)?.SetBuildingType(type, upgradeLevel);
        ShowInfo();
    }

    public void ShowInfo() => ActivatePanel(ePanel.INFO, true);

    public void HideInfo() => ActivatePanel(ePanel.INFO, false);

    /// <summary>
    /// Both panels stand behind the same gate, but the tutorial gets the shop in place of the
    /// construction screen.
    /// </summary>
    public void ShowConstruction() => OpenBehind("Buildings", _onBoardingMode ? ePanel.SHOP : ePanel.CONSTRUCTION);

    public void HideConstruction() => ActivatePanel(ePanel.CONSTRUCTION, false);

    public void ShowShop(int idx)
    {
        if (IsButtonActive("Buildings"))
        {
            // Sets the scene inside the gate, so a refused press leaves the shop on the scene it
            // had.
            ScreenOf<ShopManager>(ePanel.SHOP)?.m_scene = idx;
            ActivatePanel(ePanel.SHOP, true);
        }
    }

    public void ShowShopGamblingFocus()
    {
        if (IsButtonActive("Gambling"))
        {
            ShowShopWithItemFocus();
        }
    }

    /// <summary>
    /// Has no gate of its own and leaves m_scene alone, so the shop opens on the scene set last.
    /// ShowShopGamblingFocus adds the Gambling gate.
    /// </summary>
    public void ShowShopWithItemFocus() => ActivatePanel(ePanel.SHOP, true);

    public void HideShop() => ActivatePanel(ePanel.SHOP, false);

    public void ShowDecoration() => OpenBehind("Decorations", ePanel.DECORATION);

    public void HideDecoration() => ActivatePanel(ePanel.DECORATION, false);

    public void ShowSelectBuilding(bool bBuildingAvailable, eBuilding type, int upgradeLevel)
    {
        ScreenOf<SelectBuildingManager>(ePanel.SELECTBUILDING)?.SetBuildingType(bBuildingAvailable, type, upgradeLevel);
        ActivatePanel(ePanel.SELECTBUILDING, true);
    }

    public void HideSelectBuilding() => ActivatePanel(ePanel.SELECTBUILDING, false);

    public void ShowPurchase() => OpenBehind("Shop", ePanel.PURCHASE);

    public void HidePurchase() => ActivatePanel(ePanel.PURCHASE, false);

    public void ShowChooseIsland()
    {
        if (IsButtonActive("ChooseIsland"))
        {
            // Opening the list counts as having seen the new island, so UpdateBadges can put out
            // its badge. A refused press must not do that.
            Stats.Instance.ResetNewIslandAvailable();
            ActivatePanel(ePanel.CHOOSEISLAND, true);
        }
    }

    public void HideChooseIsland()
    {
        // In the tutorial the island panel stays open until the lesson's mode ends.
        if (!_onBoardingMode)
        {
            ActivatePanel(ePanel.CHOOSEISLAND, false);
        }
    }

    public void ShowCommodityInfo(int type)
    {
        // Opens only when no other panel is up; OpenCommodityInfo closes the spending panels
        // instead.
        if (IsButtonActive("ShowCommodities") && !_panelActive)
        {
            _curCommodityType = (eCommodityType)type;
            ScreenOf<CommodityInfoManager>(ePanel.COMMODITYINFO)?.SetCommodityType(_curCommodityType);
            ActivatePanel(ePanel.COMMODITYINFO, true);
        }
    }

    public void HideCommodityInfo() => ActivatePanel(ePanel.COMMODITYINFO, false);

    /// <summary>Where to get more of something that the HUD counts: 0 to 2 are the resources and 3 to 6 the workers.</summary>
    public void OpenCommodityInfo(int type)
    {
        if (_onBoardingMode || !_commodityInteraction || !IsButtonActive("ShowCommodities"))
        {
            return;
        }

        if (_panelActive)
        {
            CloseSpendingPanels();
        }

        // Type 4 opens page 0 of the units and type 1 the purchase panel. Each still has to pass
        // its own gate, so this may open nothing.
        if (type is >= 3 and <= 6)
        {
            ShowAvailableUnitsOnPage(0);
        }
        else if (type is >= 0 and <= 2)
        {
            ShowPurchase();
        }

        // ShowAvailableUnitsOnPage does not hide this bar, unlike ShowAvailableUnits, so it is
        // done here.
        ShowLowerCommodityInfo(false);
        ShowLowerCommodityInfoMight(false);
    }

    /// <summary>Opens the workers or the treasure tab, if the player is short of a cost.</summary>
    public void ShowSourceOf((string Key, int Amount) cost)
    {
        // A negative WorkerSlot means that the cost is not paid in workers, and leads to the
        // purchase panel. Other costs lead to page 0 of the units.
        if (BuildingCosts.IsShort(cost))
        {
            (BuildingCosts.WorkerSlot(cost.Key) < 0 ? ShowPurchase : (Action)(() => ShowAvailableUnitsOnPage(0)))();
            SoundFX.Current?.PlayOneShotOpen(0);
        }
    }

    /// <summary>
    /// Null if there is no creator, no selected building or no BuildingSelector on it.
    /// </summary>
    private static eBuilding? SelectedBuildingType() => BuildingCreator.Current?.GetSelectedBuilding().Alive()?.Get<BuildingSelector>()?.BuildingType;

    /// <summary>
    /// HideChooseIsland does nothing in the tutorial, but OpenCommodityInfo has already returned by
    /// then.
    /// </summary>
    private void CloseSpendingPanels()
    {
        HideAvailableUnits();
        HideSelectBuilding();
        HideChooseIsland();
        HideShop();
        HideTrainingBattleUnits();
        HideUpgradeBattleUnits();
        HideUpgrade();
    }
}
