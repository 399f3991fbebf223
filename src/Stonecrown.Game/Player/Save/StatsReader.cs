/*
 * Fills a Stats from the "StatsData" object, one section of members after another, through the
 * SaveMembers readers. A missing member becomes a fixed default, keeps what the Stats already
 * holds, or makes a whole group fall back together; a malformed one throws. SaveRecord first runs
 * this on a spare Stats, because a throw halfway leaves the target partly filled. Arrays are
 * filled in place by Fill, so their lengths come from Stats and not from the save.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Player.Save;

/// <summary>Reads the members of "StatsData" that belong to <see cref="Stats"/>, and touches nothing else in the game.</summary>
internal sealed class StatsReader(JsonObject data, Stats stats)
{
    private const int TopUnitLevel = 9;
    private const int TopDragonAttackLevel = 10;

    /// <summary>
    /// Used only when the whole member is missing; a list that is merely short is padded with 0
    /// instead.
    /// </summary>
    private static ReadOnlySpan<float> DefaultChestTimers => [3600f, 43200f, 86400f];

    public static void Read(JsonObject data, Stats stats)
    {
        var reader = new StatsReader(data, stats);
        reader.ReadProgress();
        reader.ReadIslands();
        reader.ReadChestsAndWheel();
        reader.ReadBoosts();
        reader.ReadUnits();
        reader.ReadForce();
        reader.ReadStorage();
        reader.ReadTutorial();
        reader.ReadTallies();
        reader.ReadViews();
    }

    /// <summary>
    /// Pads the whole array first and then copies what fits, so no old value remains. With padding
    /// -1, the values 4,5 in an array of four give 4,5,-1,-1; surplus values are dropped.
    /// </summary>
    private static void Fill<T>(T[] into, ReadOnlySpan<T> values, T padding = default) where T : struct
    {
        Array.Fill(into, padding);
        values[..Math.Min(values.Length, into.Length)].CopyTo(into);
    }

    /// <summary>
    /// The setting is text from outside the save, so an unreadable one costs a warning and the
    /// default, not the load.
    /// </summary>
    private static float ExpeditionSeconds()
    {
        if (float.TryParse(SettingsManager.GetSetting("EXPEDITION_TIMER"), CultureInfo.InvariantCulture, out var seconds))
        {
            return seconds;
        }

        Log.Warning("The setting EXPEDITION_TIMER is no number.");
        return Stats.DefaultExpeditionSeconds;
    }

    private void ReadProgress()
    {
        // A missing level reads as 0 and is raised to 1.
        stats.CurrentDragonLevel = Math.Clamp(data.Whole("Level"), 1, Stats.TopKingdomLevel);
        stats.NumBattlesWon = data.Whole("BattlesWon");
        stats.NumLastThreeBattlesWon = data.Whole("NumLastThreeBattlesWon");
        // The present value is the fallback, so a save without this member leaves the timer as it
        // was, less any fraction. Whole also cuts fractions from what is saved: 12.7 becomes 12.
        stats.RaidTimer = data.Whole("RaidBattleTimer", (int)stats.RaidTimer);
        stats.NumDailyBattlesWon = data.Whole("DailyBattlesWon");
        stats.NumVisitsGamingGrotto = data.Whole("VisitsGrotto");
        stats.NumVisitsBattleIsland = data.Whole("BattlesFought");
        // Both are set together, so that loading leaves no difference between the last and the
        // current experience.
        stats.LastExperience = stats.Experience = data.Whole("Experience");
        stats.NumDaysPlayed = data.Whole("DaysPlayed");
        stats.m_campaignLevel = Math.Max(0, data.Whole("CampaignProgress", stats.m_campaignLevel));
        stats.bHideConstructionDisplay = data.Flag("bHideConstruction", stats.bHideConstructionDisplay);
        stats.PaidBattleResult = data.Text("PaidBattleResult");

        // Old saves count trophies by tier, each worth one more than the last.
        stats.TrophyScore = data.Wholes("TrophyCount").Select((count, tier) => count * (tier + 1)).Sum();
    }

    private void ReadIslands()
    {
        ReadNumbered("IslandUnlocked", stats._islandsUnlocked);
        ReadNumbered("IslandExpeditions", stats._islandExpeditionStarted);
        ReadNumbered("IslandVisited", stats._islandFirstTimeVisit);
        var longest = ExpeditionSeconds();
        // A saved timer is cut to the present setting, so lowering the setting also shortens waits
        // already saved. Islands missing from the list get the full time. With a setting of 100,
        // the timers 250,40 become 100,40 and then 100 for the rest.
        Fill(stats._islandTimers, [.. data.Reals("IslandUnlockTimers").Select(left => MathF.Min(left, longest))], longest);
        Fill(stats._islandAdTimers, data.Reals("IslandAdTimers"));
    }

    private void ReadChestsAndWheel()
    {
        Fill(stats.ChestTimers, data.Has("ChestTimers") ? data.Reals("ChestTimers") : DefaultChestTimers);
        Fill(stats.ChestTimeAdWatched, data.Has("ChestAdTimers") ? data.Reals("ChestAdTimers") : DefaultChestTimers);
        Fill(stats.ResourceAdTimers, data.Reals("ResourceAdTimers"));
        stats._BattleChestTrophies = data.Whole("BattleChestTrophies");
        stats._BattleChestBattles = data.Whole("BattleChestBattles");
        stats.NumGamblingSpins = data.Whole("NumSpins", 5);
        // The timer counts only together with a saved number of spins; without one the player gets
        // 5 spins and a timer of 0.
        stats.GamblingSpinTimer = data.Has("NumSpins") ? data.Real("GamblingSpinTimer") : 0f;
        stats.GamblingAdTimer = data.Real("GamblingAdTimer");
        stats.NumOfSpinBells = data.Whole("NumOfSpinBells");
        Fill(stats.m_shopDragonSkins, data.Wholes("ShopDragonSkins"));
    }

    private void ReadBoosts()
    {
        // Without the member, both the boost and its timer keep their present values.
        if (data.Has("TemporaryResourceBoost"))
        {
            stats.m_temporaryBoost = data.Flag("TemporaryResourceBoost");
            stats.m_temporaryBoostTimer = data.Real("TemporaryResourceBoostTimer");
        }

        // An empty object stands in when "NextBattleOffer" is missing, so all four members take
        // their defaults together, even if some of the others were saved.
        var offer = data.Has("NextBattleOffer") ? data : [];
        stats.TimeUntilNextBattleOffer = offer.Real("NextBattleOffer", 86400f);
        stats.BattleOfferTimer = offer.Real("BattleTimer");
        stats.m_temporaryTrophyBoost = offer.Flag("TempTrophyBoost");
        stats.BattleOfferRewardMultiplier = offer.Whole("RewardMultiplier", 1);
    }

    private void ReadUnits()
    {
        Fill(stats.InUseBattleUnitCount, data.Wholes("InUseBattleUnitCount"));
        Fill(stats.UnitBought, data.Wholes("UnitBought"));
        // These three arrays go by the first one's key: without it none is touched, and with it a
        // missing companion is filled with zeros.
        if (data.Has("CurBattleUnitCount"))
        {
            Fill(stats.CurBattleUnitCount, data.Wholes("CurBattleUnitCount"));
            Fill(stats.CurUndeductedBattleUnitCount, data.Wholes("CurUndeductedBattleUnitCount"));
            Fill(stats.CurBattleUnitInTrainingCount, data.Reals("CurBattleUnitInTrainingCount"));
        }

        var unitTypes = BattleUnitInfo.ValidUnitTypes.Length;
        if (data.Has("CurBattleUnitUpgradeLevel"))
        {
            var levels = data.Wholes("CurBattleUnitUpgradeLevel");
            // The slots below the number of unit types hold units, with levels 0 to 9; those from
            // there on allow up to 10. Levels outside the range are clamped, not refused.
            Fill(stats.CurBattleUnitUpgradeLevel, [.. levels.Select((level, slot) => Math.Clamp(level, 0, slot < unitTypes ? TopUnitLevel : TopDragonAttackLevel))]);
            Fill(stats.CurBattleUnitUpgradeLevelTimers, data.Reals("CurBattleUnitUpgradeLevelTimers"));
        }

        // The index is used on the level array just below, so it is kept within the unit slots.
        stats.DragonAttackIdx = Math.Clamp(data.Whole("DragonAttackIdx", 13), 0, Stats.UnitSlots - 1);
        // When unit types have been added, the saved dragon slot may now belong to a unit. With 14
        // types and a saved index of 13, slot 13 goes to level 0 and the dragon moves to slot 14.
        // This must follow the filling of the levels, which would otherwise overwrite the 0.
        if (stats.DragonAttackIdx < unitTypes)
        {
            Log.Info($" New Unit added at Idx: {stats.DragonAttackIdx} We need to move Dragon");
            stats.CurBattleUnitUpgradeLevel[stats.DragonAttackIdx] = 0;
            stats.DragonAttackIdx = unitTypes;
        }
    }

    private void ReadForce()
    {
        // A slot the list does not reach is set to -1, since 0 is itself a valid entry, as the
        // default lists show.
        Fill(stats.MaxBattleUnits, data.Has("SelectedBattleUnits") ? data.Wholes("SelectedBattleUnits") : [0, 1, 2, 3, 4, 5], -1);
        Fill(stats.MaxDefensiveUnits, data.Has("SelectedDefenseUnits") ? data.Wholes("SelectedDefenseUnits") : [0, 1, 2], -1);
        stats.LastSelectedPowerUp = data.Whole("SelectedPowerUp", -1);
    }

    private void ReadStorage()
    {
        stats.ExtraStorageStone = data.Whole("ExtraStorageStone");
        stats.ExtraStorageGold = data.Whole("ExtraStorageGold");
        stats.ExtraStorageMana = data.Whole("ExtraStorageMana");
    }

    private void ReadTutorial()
    {
        // Without "OnBoardingState" the tutorial starts from the beginning: both states are 1 and
        // the early flags are false, whatever else was saved.
        var early = data.Has("OnBoardingState") ? data : [];
        stats.OnBoardingState = early.Whole("OnBoardingState", 1);
        stats.OnBoardingSceneState = early.Whole("OnBoardingSceneState", 1);
        foreach (var (key, _, set) in TutorialFlags.Early)
        {
            set(stats, early.Flag(key));
        }

        // A late flag missing from the save counts as done, the reverse of the early ones.
        foreach (var (key, _, set) in TutorialFlags.Late)
        {
            set(stats, data.Flag(key, fallback: true));
        }
    }

    private void ReadTallies()
    {
        stats.NumBuildingsMoved = data.Whole("NumBuildingsMoved");
        stats.NumBuildingsRotated = data.Whole("NumBuildingsRotated");
        Fill(stats.CurUndeductedHarvestedResources, data.Wholes("CurUndeductedHarvestedResources"));
        Fill(stats.MaxCharacterLimit, data.Wholes("MaxCharacterLimit"));
        if (data.Has("CurCharacterCount"))
        {
            Fill(stats.CurCharacterCount, data.Wholes("CurCharacterCount"));
            Fill(stats.CurUndeductedCharacterCount, data.Wholes("CurUndeductedCharacterCount"));
            Fill(stats.CurCharacterInTrainingCount, data.Reals("CurCharacterInTrainingCount"));
        }
    }

    /// <summary>Only older versions of the game saved the camera.</summary>
    private void ReadViews()
    {
        // Only the first key decides whether the views are read; after that, any coordinate that
        // is missing becomes 0.
        for (var i = 0; i < Stats.IslandCount && data.Has("AreaLastPositionX0"); i++)
        {
            stats.AreaLastPosition[i] = new Vector2(data.Real("AreaLastPositionX" + i), data.Real("AreaLastPositionY" + i));
            stats.AreaLastPitchYawDistance[i] = new Vector3(
                data.Real("AreaLastPitchYawDistanceX" + i), data.Real("AreaLastPitchYawDistanceY" + i), data.Real("AreaLastPitchYawDistanceZ" + i));
        }
    }

    /// <summary>
    /// Reads one member for each flag, such as "IslandUnlocked0" and "IslandUnlocked1". Without
    /// number 0 the array keeps its values; with it, any later number that is missing sets its flag
    /// to false.
    /// </summary>
    private void ReadNumbered(string key, bool[] flags)
    {
        for (var i = 0; i < flags.Length && data.Has(key + 0); i++)
        {
            flags[i] = data.Flag(key + i);
        }
    }
}
