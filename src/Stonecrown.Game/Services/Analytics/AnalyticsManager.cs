/*
 * Turns game events into records and hands them to the backend. The public methods choose a type,
 * a description and a number; the private Send overloads build the record and pass it to
 * BackendHelper. Overloads are told apart by the second argument, a string being a description and
 * an AnalyticsRecord a finished record. Most methods only report, but
 * OnboardingSectionCompleteEvent also changes and saves the player's state.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Services.Analytics;

/// <summary>Reports what the player does, to the game's own server and nobody else.</summary>
public static partial class AnalyticsManager
{
    /// <summary>
    /// The kingdom tutorial's section that is reported as "complete" instead of by its number. It
    /// must move if sections are added after it.
    /// </summary>
    private const int LastBaseTutorialSection = 11;

    public static void FirstLogin() => Send("first_login");

    public static void SessionStart() => Send("session_start");

    public static void SessionEnd(int duration) => Send("session_end", duration: duration);

    public static void AchievementComplete(string questID) => Send("achievement_complete", questID);

    public static void QuestComplete(string questID) => Send("quest_complete", questID);

    /// <summary>
    /// The level is read at the moment of the call, so call this once it has risen.
    /// </summary>
    public static void LevelUpEvent() => Send("upgrade", "kingdom", Stats.Instance.CurrentDragonLevel);

    public static void WheelSpinEvent() => Send("spin_wheel");

    public static void IslandUnlock(int index) => Send("island_unlock", numValue: index);

    public static void IslandLiked(string user) => Send("island_liked", user);

    public static void DragonUpgrade(int dragonIdx, int level) => Send("dragon_upgrade", $"{dragonIdx}", level);

    public static void NewFeedOpened() => Send("news_feed_opened");

    public static void BuildingUpgradeEvent(eBuilding building, int upgradeIdx, string islandName)
    {
        if (building != eBuilding.NULL)
        {
            var type = GetBuildingType(building);
            // Upgrade indexes start at 0 and are reported from 1, so index 2 goes out as 3.
            // Harvestables have no level and send 0.
            Send(type, building.ToString(), type == "harvestable" ? 0 : upgradeIdx + 1, islandName);
        }
    }

    public static void BattleUnitUpgradeEvent(int battleUnitIdx, int upgradeIdx)
    {
        // Both lookups must succeed: an index out of range, or a unit without data, reports
        // nothing.
        if (UnitAt(battleUnitIdx) is { } kind && BattleUnitDataManager.GetBattleUnitData(kind) is { } unit)
        {
            Send("upgrade", unit.Name, upgradeIdx);
            Log.Info($"Upgraded {unit.Name} to level {upgradeIdx}");
        }
    }

    /// <summary>A section of the kingdom's tutorial is also recorded in the save here, so that a restart resumes after it.</summary>
    public static void OnboardingSectionCompleteEvent(int curOnboardingIdx, bool isBattle)
    {
        if (!isBattle)
        {
            // Set before the save, or the save would hold the previous section and a restart would
            // repeat this one.
            Stats.Instance.OnBoardingSceneState = curOnboardingIdx;
            SaveLoadMap.Instance.SaveGameData(true);
        }

        // Battle section 3 gives "battle_step3", kingdom section 4 gives "step_4" and kingdom
        // section 11 gives "complete".
        Send("tutorial", isBattle ? $"battle_step{curOnboardingIdx}" : curOnboardingIdx == LastBaseTutorialSection ? "complete" : $"step_{curOnboardingIdx}");
    }

    /// <summary>
    /// The builder takes complete before clicked, the reverse of this method's order. All four are
    /// booleans, so the compiler would not notice a swap.
    /// </summary>
    public static void AdvertWatched(eAdvertLocation location, bool offered, bool shown, bool clicked, bool complete) =>
        Send(Scripts.AdSales, Builder.AdsalesData(location.ToString(), offered, shown, complete, clicked, "rv", fakeAd: false));

    /// <summary>
    /// The ranges rest on the declaration order of eBuilding. A member added or moved inside one
    /// takes on its type, and one that no pattern covers is reported as a decoration.
    /// </summary>
    private static string GetBuildingType(eBuilding building) => building switch
    {
        (>= eBuilding.BuildersHome and <= eBuilding.SoldiersTraining) or eBuilding.GamblingWheel => "buildingUpgrade",
        (>= eBuilding.TreePalm and <= eBuilding.ManaCrystals) or eBuilding.RubbleSmall or eBuilding.RubbleLarge => "harvestable",
        _ => "decoration",
    };

    /// <summary>
    /// Turns a position into a unit type, with null for a negative index or one past the end, so
    /// callers can skip the report instead of throwing.
    /// </summary>
    private static eBattleUnit? UnitAt(int battleUnitIdx) =>
        battleUnitIdx >= 0 && battleUnitIdx < BattleUnitInfo.ValidUnitTypes.Length ? BattleUnitInfo.ValidUnitTypes[battleUnitIdx] : null;

    /// <summary>
    /// A duration of -1 stands for an event that has none, which keeps it distinct from a duration
    /// of 0.
    /// </summary>
    private static void Send(string type, string description = "", int numValue = 0, string metadata = "", int duration = -1) =>
        Send(Scripts.Event, Builder.EventData(type, description, numValue, metadata, duration: duration));

    /// <summary>
    /// Without a current BackendHelper the record is dropped silently; nothing is queued here for
    /// later.
    /// </summary>
    private static void Send(string script, AnalyticsRecord? record) => BackendHelper.Current?.QEXAPICall(script, record);
}
