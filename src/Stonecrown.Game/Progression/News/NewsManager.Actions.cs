/*
 * Answers the buttons of a news entry: Go shows the finished unit or building, and Revenge starts
 * a raid on the player who raided. Both begin with Remove, so a press uses the entry up and a
 * second press on it finds nothing. Go then opens the units screen or runs a routine that moves
 * the camera. Revenge saves the game, fills the shared battle settings through MusterForRevenge
 * and AimAt, and only then starts the battle scene.
 */
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.News;

// Where the entries lead.
public sealed partial class NewsManager
{
    public void OnGoButton(NewsItem item)
    {
        if (Remove(item) is not { } entry)
        {
            return;
        }

        m_PanelNews.OnButtonBack();
        // An entry made in this session may carry its building's position. Without one the
        // building is looked up, and if none is found the press has only removed the entry and
        // closed the panel.
        if (entry.m_type is eNewsType.UnitComplete or eNewsType.UnitUnlocked)
        {
            OnViewUnit(item.UnitIdx);
        }
        else if (entry.m_type is eNewsType.ConstructionUpgradeComplete or eNewsType.ConstructionInitialComplete
            && (item.Pos ?? FindBuilding(entry)) is { } place)
        {
            Run(OnViewBuilding(place));
        }
    }

    public void OnRevengeButton(NewsItem item)
    {
        // The transition is tested first, so that a press during a scene change leaves the entry
        // in the feed instead of using it up.
        if (TransitionManager.Instance.switchingScenes || Remove(item) is not { } raid)
        {
            return;
        }

        SaveLoadMap.Instance.SaveGame(true);
        MusterForRevenge(Stats.Instance, TransitionManager.Instance);
        AimAt(raid, TransitionManager.Instance);
        TransitionManager.Instance.StartTransitionToScene("PVP_Game");
        m_PanelNews.OnButtonBack();
    }

    private static void OnViewUnit(eBattleUnit unit)
    {
        GuiManager.Instance.ShowAvailableUnitsOnPage(1);
        GuiManager.Instance.ScreenOf<AvailableUnitsManager>(GuiManager.ePanel.AVAILABLEUNITS)?.SelectBattleUnitItem(unit, true);
    }

    /// <summary>Only one island is in view at a time, so a building on another is a voyage away.</summary>
    private static IEnumerator<Wait> OnViewBuilding(Vector3 place)
    {
        // The island comes from the position, not from the entry, and the camera is centred only
        // after the current island has changed to it.
        var island = AreaManager.Instance.GetClosestArea(place);
        if (island != Stats.Instance.CurrentIslandId)
        {
            TransitionManager.Instance.StartTransitionToIsland(island);
            yield return Wait.Until(() => Stats.Instance.CurrentIslandId == island);
        }

        CameraHub.Instance.CentreOnBuilding(place);
    }

    /// <summary>The building of the entry's kind and island that is nearest to its level, be it inside a site by now.</summary>
    private static Vector3? FindBuilding(NewsItemContainer entry)
    {
        var type = (eBuilding)entry.m_typeID;
        // An entry's level is one above BuildingUpgradeLevel: for an entry of level 3, a building
        // at 2 has distance 0 and one at 4 has distance 2. Sites are joined after the sorted
        // buildings, so one is chosen only if no standing building of that kind is on the island.
        var standing = Stats.Instance.BuildingsList
            .Where(building => building != null && building.BuildingType == type && building.Node.Position.X < Stats.ParkedBeyond)
            .OrderBy(building => Math.Abs(building.BuildingUpgradeLevel + 1 - entry.m_level))
            .Select(building => building.Node);
        var sites = Stats.Sites().Where(site => site.BuildingType == type).Select(site => site.Node);
        return standing.Concat(sites).FirstOrDefault(node => Stats.IslandOf(node) == entry.m_islandIdx)?.Position;
    }

    /// <summary>Revenge goes past the battle hub, so it has to see to all that the hub would for a raid.</summary>
    private static void MusterForRevenge(Stats stats, TransitionManager transition)
    {
        GuiManager.Instance.ScreenOf<SelectBattleUnitsManager>(GuiManager.ePanel.SELECTBATTLEUNITS)!.MusterUnseen();
        Preferences.Set("CampaignBattle", 0);
        BattlePreferences.OpponentLevel = 1;
        PVPDataTransfer.Instance.m_dailyBattle = transition.wasDailyBattle = false;
        transition.CarryStores(stats);
        SelectBattleUnitsManager.SetRaidUnits();
        Preferences.Set("BattleType", "RAID_REVENGE");
    }

    /// <summary>
    /// The preview lists hold this one raid, so previewIdx has to be 0.
    /// </summary>
    private static void AimAt(NewsItemContainer raid, TransitionManager transition)
    {
        (transition.isRaidBattle, transition.raidBattleDragonIdx, transition.WillUnlockSkin) = (true, 0, false);
        (transition.previewRaidIDs, transition.previewRaidNames, transition.previewIdx) = ([raid.BackendId], [raid.DisplayName], 0);
        (transition.previewRaidSaves, transition.previewRaidNumRaids) = ([""], [0]);
        (transition.RaidUserID, transition.RaidStoneAmount, transition.RaidGoldAmount) = (raid.BackendId, raid.Stone, raid.Gold);

        // The inbox tells nothing of the raider's rank or dragon.
        (transition.RaidStars, transition.RaidTrophies) = (ProgressionManager.m_curStars, null);
        DragonSkinManager.Instance.SetSkin(transition.raidBattleDragonIdx, 1, false, false);
    }
}
