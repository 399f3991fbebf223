/*
 * Opens, refreshes and closes the battle hub, and switches between its tabs. OnEnable starts the
 * raid side, reloads the force and opens the stored tab; OnFrame then polls the player's state to
 * keep the controls current. The start methods store the force first, since the hand-off record is
 * written from what was stored, and then hide the hub and pass on to matchmaking, a lesson or a
 * scene. OnDisable stores the force once more and drops the raid handlers.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Hub.Powers;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Hub;

/// <summary>
/// The battle hub, from which arena, campaign and daily battles and raids set out. A unit is named by its place in
/// <see cref="BattleUnitInfo.ValidUnitTypes"/>.
/// </summary>
public sealed partial class SelectBattleUnitsManager : ORVBehaviour, ISingleton
{
    public const int ArenaTab = 0, CampaignTab = 1, DailyTab = 2, UnitsTab = 3;

    /// <summary>
    /// Preference key for the tab to return to. OpenPanel writes it for the three battle tabs and
    /// leaves it alone for the units page, which is how that page knows where it was opened from.
    /// </summary>
    private const string StoredTab = "LastPanelOpened";
    private const int EvenOpponent = 1;

    private int m_lastPanelOpened;
    /// <summary>
    /// True from the moment the force has been reloaded until Close, so that Close can't store a
    /// force for a page that never opened.
    /// </summary>
    private bool m_bPageActive;

    /// <summary>The tabs and their pages.</summary>
    public TabGroup m_panels { get; set; } = null!;

    /// <summary>Takes the tabs' place on the units page, whose only way out is back to where it was opened from.</summary>
    public Widget UnitsHeader { get; set; } = null!;

    public Widget m_offensiveForceParent { get; set; } = null!;

    public Button m_btnFight { get; set; } = null!;

    public Button m_btnBack { get; set; } = null!;

    /// <summary>The dimmed kingdom round the window.</summary>
    public Button m_btnBlocker { get; set; } = null!;

    public Button m_btnClear { get; set; } = null!;

    public Button m_SelectPVP { get; set; } = null!;

    public Button OpponentsButton { get; set; } = null!;

    public Label m_PVPLockedText { get; set; } = null!;

    public Image PowerPicture { get; set; } = null!;

    private static Stats m_Stats => Stats.Instance;

    private static GuiManager m_GuiManager => GuiManager.Instance;

    private static bool IsArenaOpen => m_Stats.CurrentDragonLevel > 1;

    public static BattleUnitData RowOf(int unit) => BattleUnitDataManager.GetBattleUnitData(BattleUnitInfo.ValidUnitTypes[unit])!;

    public void OpenPanel(int panelIdx)
    {
        // Leaving the units page ignores the tab asked for. With 1 stored, OpenPanel(0) from there
        // lands on the campaign.
        if (m_lastPanelOpened == UnitsTab)
        {
            panelIdx = Preferences.GetInt(StoredTab);
        }

        // Out-of-range numbers go to the nearest tab: -2 gives the arena and 7 the units page.
        m_panels.Selected = m_lastPanelOpened = panelIdx = Math.Clamp(panelIdx, ArenaTab, UnitsTab);
        (m_panels.Active, UnitsHeader.Active) = (panelIdx != UnitsTab, panelIdx == UnitsTab);
        if (panelIdx == UnitsTab)
        {
            // If the store itself named the units page, it is set to the arena, or leaving the
            // page would lead straight back to it.
            ForgetStoredUnitsTab();
        }
        else
        {
            Preferences.Set(StoredTab, panelIdx);
        }

        CloseDropDowns();
        m_offensiveForceParent.Active = panelIdx != DailyTab;
        ScrollMapToPlayer();
        if (panelIdx == DailyTab)
        {
            // Opening the tab counts as having seen the new battle, so the flag and the
            // notification both go.
            DailyBattleManager.m_newBattleAvailable = false;
            m_GuiManager.ShowDailyNotification(false);
            SetupDailyBattleUI();
        }
    }

    public void OnButtonUnitsDone()
    {
        // The upgrade panel asks for the units page on its way back, even when the hub has stayed open beneath it.
        ForgetStoredUnitsTab();
        // From the units page this goes to the stored tab, and to the arena only if that is what
        // is stored.
        OpenPanel(ArenaTab);
    }

    public void OnButtonGo()
    {
        // The lesson gets a stored force and a hidden hub, but neither the game save nor the
        // matchmaking below.
        if (m_LessonGo is { } lesson)
        {
            StoreForce();
            m_GuiManager.HideSelectBattleUnits();
            lesson();
            return;
        }

        StoreForce();
        SaveLoadMap.Instance.SaveGameData(false);
        m_GuiManager.ScreenOf<SelectOpponentManager>(GuiManager.ePanel.SELECTOPPONENT)?.SetOnboardingMode(m_bOnboardingMode);
        // Must follow StoreForce, because it writes the force that was last stored, and come
        // before matchmaking starts.
        BattleDeparture.WriteSelectedUnits(3);
        m_GuiManager.HideSelectBattleUnits();
        BattleMatchmakerUI.OpenAndStart();
    }

    public void OnButtonOpponents()
    {
        if (!m_bOnboardingMode)
        {
            m_GuiManager.HideSelectBattleUnits();
            m_GuiManager.ShowSelectOpponent();
        }
    }

    /// <summary>
    /// Goes straight to the battle scene without matchmaking, using the raid's hand-off record and
    /// marking the battle as a debug one.
    /// </summary>
    public void OnButtonDebug()
    {
        StoreForce();
        PVPDataTransfer.Instance.isDebugBattle = true;
        SetRaidUnits();
        SaveLoadMap.Instance.SaveGameData(true);
        SceneLoader.Load(BattleDeparture.BattleScene);
    }

    /// <summary>
    /// Also makes the next battle an arena one, which a raid start later overrides.
    /// </summary>
    public void SetOpponentLevel(int level, bool setRandomDragonSkin)
    {
        BattlePreferences.OpponentLevel = level;
        if (setRandomDragonSkin)
        {
            DressEnemyDragon(Chance.Between(0, DragonSkinManager.m_dragonSkinData.Count));
        }

        Preferences.Set("BattleType", "ARENA");
    }

    public void OnBackButton()
    {
        if (!m_bOnboardingMode)
        {
            m_GuiManager.HideSelectBattleUnits();
        }
    }

    protected override void OnEnable()
    {
        OpenRaids();
        var transition = TransitionManager.Instance;
        transition.isRaidBattle = transition.WillUnlockSkin = false;
        transition.m_numLastThreeBattlesWon = m_Stats.NumLastThreeBattlesWon;
        (transition.playerTrophies, transition.playerBattles) = (m_Stats.TrophyScore, m_Stats.NumVisitsBattleIsland);

        m_SelectPVP.Interactable = m_btnFight.Interactable = OpponentsButton.Interactable = IsArenaOpen;
        (m_PVPLockedText.Active, m_PVPLockedText.Text) = (!IsArenaOpen, "Unlocked at Level 2");
        // The force is reloaded before the page is marked active, as Close writes it back only for
        // an active page.
        ReloadForce();
        m_bPageActive = true;
        OpenCampaign();
        OpenPanel(Preferences.GetInt(StoredTab));
        // The preference is read again because OpenPanel may just have changed it, from the units
        // page to the arena for example. On the daily tab the enemy dragon keeps its skin.
        SetOpponentLevel(EvenOpponent, Preferences.GetInt(StoredTab) != DailyTab);
        ShowPower();
        CheckRaidTimer();
    }

    protected override void OnFrame()
    {
        UpdateCombatUnitsScrollList();
        UpdateGoButtons();
        ShowPower();
        ShowChallengeTimer();
        CheckRaidTimer();
    }

    protected override void OnDisable()
    {
        // While the application quits, neither the raid handlers nor the force are touched, as the
        // objects they need may be going too.
        if (!_isAppQuiting)
        {
            CloseRaids();
            Close();
        }
    }

    private static void DressEnemyDragon(int skin) => DragonSkinManager.Current?.SetSkin(skin, 1, false, false);

    private static void ForgetStoredUnitsTab()
    {
        if (Preferences.GetInt(StoredTab) == UnitsTab)
        {
            Preferences.Set(StoredTab, ArenaTab);
        }
    }

    /// <summary>When the whole scene is being left, the kingdom may be gone already.</summary>
    private void Close()
    {
        // A second call stores nothing, since the first one lowers the flag.
        if (m_bPageActive && Stats.Current is not null && PVPDataTransfer.Current is not null)
        {
            StoreForce();
            GuiManager.Current?.ShowCommodityBars(true);
        }

        m_bPageActive = m_dailyChallengeUnitPanel.Active = false;
    }

    private void ShowPower()
    {
        // A negative number means that no power is chosen. That and a power missing from the table
        // both show the plus sign.
        var power = m_Stats.LastSelectedPowerUp >= 0 ? PowerUpDataManager.GetPowerUpData(m_Stats.LastSelectedPowerUp) : null;
        PowerPicture.Show(power is null ? "Plus" : DragonPowerChoice.PictureOf(power));
    }
}
