/*
 * Turns the player's state into one flat JSON object and back. Write lays down every member under
 * a text key, and Read hands the same object to seven private readers, one for each area of the
 * state, before it returns the save's time. The keys are the only contract between the two
 * directions, so a key renamed on one side must be renamed on the other. Besides the Stats passed
 * in, both reach the current island bonuses, the dragon skin and the sound switches, which live
 * outside it. One key often stands for a whole group written together.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.OlderSave;

/// <summary>
/// The player's state as the kit's own save keeps it under "StatsData": long names, lists as texts of numbers and the save's time
/// in the culture of the day. A member that a record lacks leaves the state as it stands, unless the kit gave it a default.
/// </summary>
public static class OlderStatsData
{
    /// <summary>
    /// ReadOffersAndWheel copies these in whole, so stats.ChestTimers needs room for at least three
    /// elements, or CopyTo throws.
    /// </summary>
    private static ReadOnlySpan<float> DefaultChestTimers => [3600f, 43200f, 86400f];

    /// <summary>
    /// Builds a fresh object and leaves the state unchanged. The caller supplies the time, which
    /// goes into the record as text under "now".
    /// </summary>
    public static JsonObject Write(Stats stats, DateTime now)
    {
        var data = new JsonObject
        {
            ["CurrentDragonLevel"] = stats.CurrentDragonLevel,
            ["NumBuildingsMoved"] = stats.NumBuildingsMoved,
            ["NumBuildingsRotated"] = stats.NumBuildingsRotated,
            ["NumBattlesWon"] = stats.NumBattlesWon,
            ["NumVisitsGamingGrotto"] = stats.NumVisitsGamingGrotto,
            ["NumVisitsBattleIsland"] = stats.NumVisitsBattleIsland,
            ["CurrentArea"] = stats.CurrentIslandId,
        };
        // JSON members here are flat, so each vector is split into numbered keys: area 2 gives
        // "AreaLastPositionX2", "AreaLastPositionY2" and three for its view. Read takes the key
        // ending in X0 as the sign that the whole set is there.
        for (var area = 0; area < stats.AreaLastPosition.Length; area++)
        {
            var (place, view) = (stats.AreaLastPosition[area], stats.AreaLastPitchYawDistance[area]);
            (data["AreaLastPositionX" + area], data["AreaLastPositionY" + area]) = (place.X, place.Y);
            (data["AreaLastPitchYawDistanceX" + area], data["AreaLastPitchYawDistanceY" + area], data["AreaLastPitchYawDistanceZ" + area]) = (view.X, view.Y, view.Z);
        }

        data["Experience"] = stats.Experience;
        data["ZaruvuNo"] = stats.ZaruvuNo;
        data["OccupiedZaruvuNo"] = stats.OccupiedZaruvuNo;
        data["CurrentPopulationNo"] = stats.CurrentPopulationNo;
        data["MaxPopulationNo"] = stats.MaxPopulationNo;
        // Join makes one text of the whole array, and the readers split it again with Wholes or
        // Reals and pour it back through Fill. Element order is therefore part of the format: a
        // kind moved to another index would take on another kind's number.
        data["TrophyCount"] = SaveMembers.Join(stats.TrophyCount);
        data["MaxCharacterLimit"] = SaveMembers.Join(stats.MaxCharacterLimit);
        data["CurCharacterCount"] = SaveMembers.Join(stats.CurCharacterCount);
        data["CurUndeductedCharacterCount"] = SaveMembers.Join(stats.CurUndeductedCharacterCount);
        data["CurCharacterInTrainingCount"] = SaveMembers.Join(stats.CurCharacterInTrainingCount);
        // With no bonus manager in being, 1 is written for all four. A later Read that does find a
        // manager will set its bonuses to those ones.
        var bonuses = IslandBonusManager.Current;
        data["BuildTimeBonus"] = bonuses?.BuildTimeBonus ?? 1f;
        data["StoneBonus"] = bonuses?.StoneBonus ?? 1f;
        data["GoldBonus"] = bonuses?.GoldBonus ?? 1f;
        data["ManaBonus"] = bonuses?.ManaBonus ?? 1f;
        for (var island = 0; island < stats._islandsUnlocked.Length; island++)
        {
            data["IslandUnlocked" + island] = stats._islandsUnlocked[island];
        }

        data["TimeUntilNextBattleOffer"] = stats.TimeUntilNextBattleOffer;
        data["BattleOfferTimer"] = stats.BattleOfferTimer;
        data["BattleOfferRewardMultiplier"] = stats.BattleOfferRewardMultiplier;

        // The kit never wrote the chests' countdowns, so every reload started them afresh.
        data["ChestTimers"] = SaveMembers.Join(stats.ChestTimers);
        data["bHideConstructionDisplay"] = stats.bHideConstructionDisplay;
        data["bNewIslandAvailable"] = stats.bNewIslandAvailable;
        data["NumGamblingSpins"] = stats.NumGamblingSpins;
        data["GamblingSpinTimer"] = stats.GamblingSpinTimer;
        data["CurUndeductedHarvestedResources"] = SaveMembers.Join(stats.CurUndeductedHarvestedResources);
        data["InUseBattleUnitCount"] = SaveMembers.Join(stats.InUseBattleUnitCount);
        data["CurBattleUnitCount"] = SaveMembers.Join(stats.CurBattleUnitCount);
        data["CurUndeductedBattleUnitCount"] = SaveMembers.Join(stats.CurUndeductedBattleUnitCount);
        data["CurBattleUnitInTrainingCount"] = SaveMembers.Join(stats.CurBattleUnitInTrainingCount);
        data["CurBattleUnitUpgradeLevel"] = SaveMembers.Join(stats.CurBattleUnitUpgradeLevel);
        data["CurBattleUnitUpgradeLevelTimers"] = SaveMembers.Join(stats.CurBattleUnitUpgradeLevelTimers);
        // The key and the field differ in name: "SelectedBattleUnits" carries MaxBattleUnits, and
        // ReadArmy puts it back in the same field.
        data["SelectedBattleUnits"] = SaveMembers.Join(stats.MaxBattleUnits);
        data["SelectedPowerUp"] = stats.LastSelectedPowerUp;
        data["UnitBought"] = SaveMembers.Join(stats.UnitBought);
        // The targets are saved and not the shown amounts, which may still be counting: with 500
        // shown on the way to 800, the record says 800.
        data["Stone"] = stats.TargetStone;
        data["Gold"] = stats.TargetGold;
        data["Mana"] = stats.TargetMana;
        data["BattleChestTrophies"] = stats._BattleChestTrophies;
        // The skin's index is static, so it can be written without a manager instance, while
        // ReadPurse needs one to apply it.
        data["DragonSkinIdx"] = DragonSkinManager.m_curSkin;
        data["ExtraStorageStone"] = stats.ExtraStorageStone;
        data["ExtraStorageGold"] = stats.ExtraStorageGold;
        data["ExtraStorageMana"] = stats.ExtraStorageMana;
        data["TutorialCitySeen"] = stats.TutorialCitySeen;
        data["TutorialBattleSeen"] = stats.TutorialBattleSeen;
        // With no sound player in being, both switches are recorded as on.
        data["soundOn"] = SoundFX.Current?.soundOn ?? true;
        data["musicOn"] = SoundFX.Current?.musicOn ?? true;
        // The culture's general format keeps whole seconds and drops their fractions. Read and the
        // save board both parse this text with the current culture, so the format must change in
        // all these places together.
        data["now"] = now.ToString(CultureInfo.CurrentCulture);
        data["Match3Level"] = stats.Match3Level;
        // "Match3Tokens" also marks the puzzle group for ReadSwitches: without it, the level and
        // the three power-ups in the record are ignored.
        data["Match3Tokens"] = stats.Tokens;
        data["PowerUpA"] = stats.Match3PowerUpA;
        data["PowerUpB"] = stats.Match3PowerUpB;
        data["PowerUpC"] = stats.Match3PowerUpC;
        data["OnBoardingState"] = stats.OnBoardingState;
        data["OnBoardingSceneState"] = stats.OnBoardingSceneState;
        data["OnBoardingDragonPower"] = stats.bDragonPowerTutorial;
        data["OnBoardingIslandUnlocked"] = stats.bIslandUnlocked;
        data["OnBoardingGambling"] = stats.bGamblingTutorial;
        data["OnBoardingUpgrade"] = stats.bUpgradeTutorial;
        data["OnBoardingConstructionToggle"] = stats.bIsConstructionToggleTutorial;
        data["OnBoardingChest"] = stats.bChestTutorial;

        // The kit read these four as done when they were missing, and never wrote them: a reload passed every one of them.
        data["OnBoardingStats"] = stats.bStatsTutorial;
        data["OnBoardingDragon"] = stats.bDragonTutorial;
        data["OnBoardingNewswire"] = stats.bNewswireTutorial;
        data["OnBoardingTrophies"] = stats.bTrophiesTutorial;
        data["Boosts"] = SaveMembers.Join(stats.Boosts);
        return data;
    }

    /// <returns>The time of the save, or null when the record does not say.</returns>
    /// <exception cref="FormatException">A member is there but is not what it should be.</exception>
    public static DateTime? Read(JsonObject data, Stats stats)
    {
        // Each reader writes straight into the state, with no copy to fall back on. If a later one
        // throws, the values set by the earlier ones remain.
        ReadProgress(data, stats);
        ReadWorkersAndIslands(data, stats);
        ReadOffersAndWheel(data, stats);
        ReadArmy(data, stats);
        ReadPurse(data, stats);
        ReadSwitches(data, stats);
        ReadTutorial(data, stats);
        // A record without "now" gives null, while a text that is no date in the current culture
        // throws FormatException.
        return data.Has("now") ? DateTime.Parse(data.Text("now"), CultureInfo.CurrentCulture) : null;
    }

    private static void ReadProgress(JsonObject data, Stats stats)
    {
        // The level never falls below 1: a missing, zero or negative value gives 1, and a saved 4
        // stays 4.
        stats.CurrentDragonLevel = Math.Max(1, data.Whole("CurrentDragonLevel", 1));
        stats.NumBuildingsMoved = data.Whole("NumBuildingsMoved");
        stats.NumBuildingsRotated = data.Whole("NumBuildingsRotated");
        stats.NumBattlesWon = data.Whole("NumBattlesWon");
        stats.NumVisitsGamingGrotto = data.Whole("NumVisitsGamingGrotto");
        stats.NumVisitsBattleIsland = data.Whole("NumVisitsBattleIsland");

        // The kit always starts on the main island, wherever its player left off.
        if (data.Has("CurrentArea"))
        {
            // The saved number itself is not used: a record that says 3 still gives 0. Without the
            // key, the current island stays.
            stats.CurrentIslandId = 0;
        }

        // The key of area 0 answers for all of them, since the loop then reads each area without
        // looking for its keys. Without it, all positions and views stay as they were.
        if (data.Has("AreaLastPositionX0"))
        {
            for (var area = 0; area < stats.AreaLastPosition.Length; area++)
            {
                stats.AreaLastPosition[area] = new Vector2(data.Real("AreaLastPositionX" + area), data.Real("AreaLastPositionY" + area));
                stats.AreaLastPitchYawDistance[area] = new Vector3(
                    data.Real("AreaLastPitchYawDistanceX" + area), data.Real("AreaLastPitchYawDistanceY" + area), data.Real("AreaLastPitchYawDistanceZ" + area));
            }
        }

        // Both fields end equal even when the key is missing: with Experience at 120 and
        // LastExperience at 100, both become 120.
        stats.LastExperience = stats.Experience = data.Whole("Experience", stats.Experience);
        stats.ZaruvuNo = data.Whole("ZaruvuNo", stats.ZaruvuNo);
        stats.OccupiedZaruvuNo = data.Whole("OccupiedZaruvuNo", stats.OccupiedZaruvuNo);
        stats.CurrentPopulationNo = data.Whole("CurrentPopulationNo", stats.CurrentPopulationNo);
        stats.MaxPopulationNo = data.Whole("MaxPopulationNo", stats.MaxPopulationNo);
        // Fill copies only as many elements as both arrays have. Three saved numbers poured into
        // five places set the first three and leave the last two, so a record from a time with
        // fewer kinds still loads.
        Fill(stats.TrophyCount, data.Wholes("TrophyCount"));
    }

    private static void ReadWorkersAndIslands(JsonObject data, Stats stats)
    {
        Fill(stats.MaxCharacterLimit, data.Wholes("MaxCharacterLimit"));
        ReadCounts(data, "Character", stats.CurCharacterCount, stats.CurUndeductedCharacterCount, stats.CurCharacterInTrainingCount);

        // The four bonuses are taken together on the word of "BuildTimeBonus". Without a manager
        // they are passed over, and nothing here holds them for later.
        if (data.Has("BuildTimeBonus") && IslandBonusManager.Current is { } bonuses)
        {
            bonuses.BuildTimeBonus = data.Real("BuildTimeBonus");
            bonuses.StoneBonus = data.Real("StoneBonus");
            bonuses.GoldBonus = data.Real("GoldBonus");
            bonuses.ManaBonus = data.Real("ManaBonus");
        }

        if (data.Has("IslandUnlocked0"))
        {
            for (var island = 0; island < stats._islandsUnlocked.Length; island++)
            {
                stats._islandsUnlocked[island] = data.Flag("IslandUnlocked" + island);
            }
        }
    }

    /// <summary>A kind's standing, unpaid and training counts come together ("CurCharacterCount" and its two), or not at all.</summary>
    private static void ReadCounts(JsonObject data, string kind, int[] standing, int[] unpaid, float[] training)
    {
        // The kind is spliced into the key names: "BattleUnit" asks for "CurBattleUnitCount",
        // "CurUndeductedBattleUnitCount" and "CurBattleUnitInTrainingCount". Write spells these
        // out in full, so both must agree. The training counts are read as fractions, the other
        // two as whole numbers.
        if (data.Has($"Cur{kind}Count"))
        {
            Fill(standing, data.Wholes($"Cur{kind}Count"));
            Fill(unpaid, data.Wholes($"CurUndeducted{kind}Count"));
            Fill(training, data.Reals($"Cur{kind}InTrainingCount"));
        }
    }

    private static void ReadOffersAndWheel(JsonObject data, Stats stats)
    {
        // One key decides for all three offer members. Without it they do not keep their present
        // values but are set to 86400, 0 and 1.
        var hasOffer = data.Has("TimeUntilNextBattleOffer");
        stats.TimeUntilNextBattleOffer = hasOffer ? data.Real("TimeUntilNextBattleOffer") : 86400f;
        stats.BattleOfferTimer = hasOffer ? data.Real("BattleOfferTimer") : 0f;
        stats.BattleOfferRewardMultiplier = hasOffer ? data.Whole("BattleOfferRewardMultiplier") : 1;
        if (data.Has("ChestTimers"))
        {
            Fill(stats.ChestTimers, data.Reals("ChestTimers"));
        }
        else
        {
            DefaultChestTimers.CopyTo(stats.ChestTimers);
        }

        stats.bHideConstructionDisplay = data.Flag("bHideConstructionDisplay", stats.bHideConstructionDisplay);
        stats.bNewIslandAvailable = data.Flag("bNewIslandAvailable", stats.bNewIslandAvailable);
        // The wheel works the same way: a record without "NumGamblingSpins" gives 5 spins and a
        // timer of 0, whatever the state held.
        var hasWheel = data.Has("NumGamblingSpins");
        stats.NumGamblingSpins = hasWheel ? data.Whole("NumGamblingSpins") : 5;
        stats.GamblingSpinTimer = hasWheel ? data.Real("GamblingSpinTimer") : 0f;
        Fill(stats.CurUndeductedHarvestedResources, data.Wholes("CurUndeductedHarvestedResources"));
    }

    private static void ReadArmy(JsonObject data, Stats stats)
    {
        Fill(stats.InUseBattleUnitCount, data.Wholes("InUseBattleUnitCount"));
        ReadCounts(data, "BattleUnit", stats.CurBattleUnitCount, stats.CurUndeductedBattleUnitCount, stats.CurBattleUnitInTrainingCount);

        // Levels and their timers are replaced together or both left alone, so a loaded level is
        // not paired with an old timer.
        if (data.Has("CurBattleUnitUpgradeLevel"))
        {
            Fill(stats.CurBattleUnitUpgradeLevel, data.Wholes("CurBattleUnitUpgradeLevel"));
            Fill(stats.CurBattleUnitUpgradeLevelTimers, data.Reals("CurBattleUnitUpgradeLevelTimers"));
        }

        Fill(stats.MaxBattleUnits, data.Wholes("SelectedBattleUnits"));
        // A missing choice becomes -1 and does not keep the one in the state.
        stats.LastSelectedPowerUp = data.Whole("SelectedPowerUp", -1);
        if (data.Has("UnitBought"))
        {
            Fill(stats.UnitBought, data.Wholes("UnitBought"));
        }
        else
        {
            // Zeroes the whole array, so purchases already in the state do not outlast a record
            // that lacks the list.
            Array.Clear(stats.UnitBought);
        }
    }

    private static void ReadPurse(JsonObject data, Stats stats)
    {
        // The shown amounts count towards their targets, so both take the saved amount.
        stats.Stone = stats.TargetStone = data.Real("Stone", stats.TargetStone);
        stats.Gold = stats.TargetGold = data.Real("Gold", stats.TargetGold);
        stats.Mana = stats.TargetMana = data.Real("Mana", stats.TargetMana);
        if (data.Has("BattleChestTrophies"))
        {
            stats._BattleChestTrophies = data.Whole("BattleChestTrophies");
            // The label is set here directly, so 7 trophies show as "7/10" at once. With no
            // display or no label, the assignment is skipped and only the state changes.
            StatsDisplay.Current?._txtBattleChestTrophies?.Text = stats._BattleChestTrophies + "/10";
        }

        if (data.Has("DragonSkinIdx"))
        {
            DragonSkinManager.Current?.SetSkin(data.Whole("DragonSkinIdx"), 0, false, false);
        }

        stats.ExtraStorageStone = data.Whole("ExtraStorageStone", stats.ExtraStorageStone);
        stats.ExtraStorageGold = data.Whole("ExtraStorageGold", stats.ExtraStorageGold);
        stats.ExtraStorageMana = data.Whole("ExtraStorageMana", stats.ExtraStorageMana);
        stats.TutorialCitySeen = data.Flag("TutorialCitySeen", stats.TutorialCitySeen);
        stats.TutorialBattleSeen = data.Flag("TutorialBattleSeen", stats.TutorialBattleSeen);
    }

    private static void ReadSwitches(JsonObject data, Stats stats)
    {
        // Without a sound player the saved switches are not applied. With one, a missing switch
        // falls back to the player's present setting, which is then set again.
        if (SoundFX.Current is { } sound)
        {
            sound.ChangeSound(data.Flag("soundOn", sound.soundOn));
            var music = data.Flag("musicOn", sound.musicOn);
            sound.ChangeMusic(music);
            if (music)
            {
                sound.MusicOn();
            }
        }

        // Without the tokens key the puzzle starts over at level 1 with no tokens or power-ups,
        // even if the state or the record's other puzzle keys say otherwise.
        var hasPuzzle = data.Has("Match3Tokens");
        stats.Tokens = hasPuzzle ? data.Whole("Match3Tokens") : 0;
        stats.Match3Level = hasPuzzle ? data.Whole("Match3Level") : 1;
        stats.Match3PowerUpA = hasPuzzle ? data.Whole("PowerUpA") : 0;
        stats.Match3PowerUpB = hasPuzzle ? data.Whole("PowerUpB") : 0;
        stats.Match3PowerUpC = hasPuzzle ? data.Whole("PowerUpC") : 0;
    }

    private static void ReadTutorial(JsonObject data, Stats stats)
    {
        // Without "OnBoardingState" both states become 1 and the six flags below turn false,
        // unread, even if the record has "OnBoardingChest" as true. The last four flags do not
        // depend on it and look only at their own keys.
        var hasTutorial = data.Has("OnBoardingState");
        stats.OnBoardingState = hasTutorial ? data.Whole("OnBoardingState") : 1;
        stats.OnBoardingSceneState = hasTutorial ? data.Whole("OnBoardingSceneState") : 1;
        stats.bDragonPowerTutorial = hasTutorial && data.Flag("OnBoardingDragonPower");
        stats.bIslandUnlocked = hasTutorial && data.Flag("OnBoardingIslandUnlocked");
        stats.bGamblingTutorial = hasTutorial && data.Flag("OnBoardingGambling");
        stats.bUpgradeTutorial = hasTutorial && data.Flag("OnBoardingUpgrade");
        stats.bIsConstructionToggleTutorial = hasTutorial && data.Flag("OnBoardingConstructionToggle");
        stats.bChestTutorial = hasTutorial && data.Flag("OnBoardingChest");

        // A record of the kit's own days lacks these four, and the kit counted them as done.
        stats.bStatsTutorial = data.Flag("OnBoardingStats", true);
        stats.bDragonTutorial = data.Flag("OnBoardingDragon", true);
        stats.bNewswireTutorial = data.Flag("OnBoardingNewswire", true);
        stats.bTrophiesTutorial = data.Flag("OnBoardingTrophies", true);
        // As with the units bought, a missing list empties the boosts, while a short one changes
        // only the front of the array.
        if (data.Has("Boosts"))
        {
            Fill(stats.Boosts, data.Wholes("Boosts"));
        }
        else
        {
            Array.Clear(stats.Boosts);
        }
    }

    /// <summary>Fills the array from the front, as far as the list goes.</summary>
    private static void Fill<T>(T[] into, T[] values) => Array.Copy(values, into, Math.Min(values.Length, into.Length));
}
