/*
 * Gathers the player's Stats and the values held by game-wide managers into one new JsonObject,
 * which Write returns once each section has added its members. The keys and list forms must agree
 * with StatsReader for the members it reads: a key that differs raises no error there but is taken
 * as missing and replaced by a default. Arrays go out as comma-joined text, or as one numbered
 * member per item.
 */
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Daily;
using Stonecrown.Protocol.Inventory;
using static Stonecrown.Game.Player.Save.SaveMembers;

namespace Stonecrown.Game.Player.Save;

/// <summary>Writes "StatsData": the player's state and the game-wide values that are saved with it.</summary>
internal sealed class StatsWriter(Stats stats)
{
    /// <summary>
    /// Each section writes here by key, so a key used twice would keep only the later value.
    /// </summary>
    private readonly JsonObject _data = [];

    public static JsonObject Write(Stats stats, IReadOnlyList<StatueMaterials> materialsBought)
    {
        var writer = new StatsWriter(stats);
        writer.WriteProgress();
        writer.WriteIslands();
        writer.WriteTimers();
        writer.WriteArmy();
        writer.WriteHoldings();
        writer.WriteTutorial();
        writer._data["MaterialsBoughtDataList"] = SaveRecord.List(materialsBought.Select(AsEntry));
        writer.WriteBattles();
        writer.WriteTallies();
        return writer._data;
    }

    /// <summary>
    /// The index comes from the position in the list and is part of each key: the third entry has
    /// "Type2", "Bronze2", "Silver2" and "Gold2".
    /// </summary>
    private static JsonObject AsEntry(StatueMaterials bought, int i) => new()
    {
        ["Type" + i] = (int)bought.type,
        ["Bronze" + i] = bought._bronzeBought,
        ["Silver" + i] = bought._silverBought,
        ["Gold" + i] = bought._goldBought,
    };

    private void WriteProgress()
    {
        // With no current backend this stores a null, which SaveMembers treats like a missing
        // member.
        _data["QEXUserid"] = BackendHelper.Current?.QEXUserid;
        // The rewarded level is what gets saved, and StatsReader puts it into CurrentDragonLevel.
        _data["Level"] = stats.RewardedLevel;
        _data["BattlesWon"] = stats.NumBattlesWon;
        _data["NumLastThreeBattlesWon"] = stats.NumLastThreeBattlesWon;
        _data["RaidBattleTimer"] = stats.RaidTimer;
        _data["DailyBattlesWon"] = stats.NumDailyBattlesWon;
        _data["VisitsGrotto"] = stats.NumVisitsGamingGrotto;
        _data["BattlesFought"] = stats.NumVisitsBattleIsland;
        _data["CurrArea"] = stats.CurrentIslandId;
        _data["Experience"] = stats.Experience;
        _data["DaysPlayed"] = stats.NumDaysPlayed;
        // One total, though the reader expects a list by tier. A single number is tier 0 with a
        // weight of 1, so 250 comes back as 250, while an old "3,2" gives 3 * 1 + 2 * 2 = 7.
        _data["TrophyCount"] = stats.TrophyScore;
        _data["PaidBattleResult"] = stats.PaidBattleResult;
    }

    private void WriteIslands()
    {
        // Where no bonus manager exists, each bonus is written as 1.
        var bonuses = IslandBonusManager.Current;
        _data["BuildTimeBonus"] = bonuses?.BuildTimeBonus ?? 1f;
        _data["StoneBonus"] = bonuses?.StoneBonus ?? 1f;
        _data["GoldBonus"] = bonuses?.GoldBonus ?? 1f;
        _data["ManaBonus"] = bonuses?.ManaBonus ?? 1f;
        WriteNumbered("IslandUnlocked", stats._islandsUnlocked);
        WriteNumbered("IslandExpeditions", stats._islandExpeditionStarted);
        WriteNumbered("IslandVisited", stats._islandFirstTimeVisit);
    }

    private void WriteTimers()
    {
        // Join formats with the invariant culture, because a decimal comma would be taken for a
        // separator when Reals splits the text: 1.5 must not become 1 and 5.
        _data["ChestTimers"] = Join(stats.ChestTimers);
        _data["ChestAdTimers"] = Join(stats.ChestTimeAdWatched);
        _data["ResourceAdTimers"] = Join(stats.ResourceAdTimers);
        _data["IslandUnlockTimers"] = Join(stats._islandTimers);
        _data["IslandAdTimers"] = Join(stats._islandAdTimers);
        _data["TemporaryResourceBoost"] = stats.m_temporaryBoost;
        _data["TemporaryResourceBoostTimer"] = stats.m_temporaryBoostTimer;
        // The reader looks for this key before it takes the timer, trophy boost and multiplier of
        // the offer, so it must be written along with them. A value of 0 still counts as present.
        _data["NextBattleOffer"] = stats.TimeUntilNextBattleOffer;
        _data["BattleTimer"] = stats.BattleOfferTimer;
        _data["TempTrophyBoost"] = stats.m_temporaryTrophyBoost;
        _data["PerTrophyBoost"] = stats.m_permanentTrophyBoost;
        _data["RewardMultiplier"] = stats.BattleOfferRewardMultiplier;
        _data["ShopDragonSkins"] = Join(stats.m_shopDragonSkins);
        _data["bHideConstruction"] = stats.bHideConstructionDisplay;
        // ToBinary packs the ticks and the kind of the date into 64 bits. For a present-day date
        // that is far beyond an int, so SaveMembers.Whole would throw on it.
        _data["LastDateTime"] = DailySetupManager.LastSeen.ToBinary();
        // Its presence also decides whether the reader accepts "GamblingSpinTimer".
        _data["NumSpins"] = stats.NumGamblingSpins;
        _data["GamblingSpinTimer"] = stats.GamblingSpinTimer;
        _data["GamblingAdTimer"] = stats.GamblingAdTimer;
        _data["NumOfSpinBells"] = stats.NumOfSpinBells;
    }

    private void WriteArmy()
    {
        _data["InUseBattleUnitCount"] = Join(stats.InUseBattleUnitCount);
        _data["CurBattleUnitCount"] = Join(stats.CurBattleUnitCount);
        _data["CurUndeductedBattleUnitCount"] = Join(stats.CurUndeductedBattleUnitCount);
        _data["CurBattleUnitInTrainingCount"] = Join(stats.CurBattleUnitInTrainingCount);
        // The order of the slots matters: the reader clamps by position, and "DragonAttackIdx"
        // points into this same array.
        _data["CurBattleUnitUpgradeLevel"] = Join(stats.CurBattleUnitUpgradeLevel);
        _data["CurBattleUnitUpgradeLevelTimers"] = Join(stats.CurBattleUnitUpgradeLevelTimers);
        _data["SelectedBattleUnits"] = Join(stats.MaxBattleUnits);
        _data["SelectedDefenseUnits"] = Join(stats.MaxDefensiveUnits);
        _data["SelectedPowerUp"] = stats.LastSelectedPowerUp;
        _data["UnitBought"] = Join(stats.UnitBought);
        _data["DragonAttackIdx"] = stats.DragonAttackIdx;
    }

    private void WriteHoldings()
    {
        // The casts drop any fraction of the targets, so 120.9 is passed on as 120.
        _data["Stone"] = CurrencyMirror.Get(Currencies.Stone, (int)stats.TargetStone);
        _data["Gold"] = CurrencyMirror.Get(Currencies.Gold, (int)stats.TargetGold);
        _data["Mana"] = CurrencyMirror.Get(Currencies.Mana, (int)stats.TargetMana);
        _data["BattleChestTrophies"] = stats._BattleChestTrophies;
        _data["BattleChestBattles"] = stats._BattleChestBattles;
        _data["NumLikes"] = CurrencyMirror.Get(Currencies.Likes, 0);
        _data["DragonSkinIdx"] = DragonSkinManager.m_curSkin;
        _data["ExtraStorageStone"] = stats.ExtraStorageStone;
        _data["ExtraStorageGold"] = stats.ExtraStorageGold;
        _data["ExtraStorageMana"] = stats.ExtraStorageMana;
        // With no sound object present, sound and music are written as on.
        _data["soundOn"] = SoundFX.Current?.soundOn ?? true;
        _data["musicOn"] = SoundFX.Current?.musicOn ?? true;
        // SaveRecord.SavedAt reads this back in the same fixed format, which keeps whole seconds
        // and no time zone.
        _data["now"] = SaveRecord.TimeText(Clock.Now);
    }

    private void WriteTutorial()
    {
        _data["OnBoardingState"] = stats.OnBoardingState;
        _data["OnBoardingSceneState"] = stats.OnBoardingSceneState;
        // Reader and writer go through the same two tables, so a flag added to one of them is both
        // saved and loaded. Which table it is in decides how a save without it is read: false for
        // Early, true for Late.
        foreach (var (key, isDone, _) in TutorialFlags.Early.Concat(TutorialFlags.Late))
        {
            _data[key] = isDone(stats);
        }
    }

    private void WriteBattles()
    {
        _data["DailyBattleIdx"] = DailyBattleManager.m_dailyDragonIndex;
        _data["DailyBattleMaxHP"] = DailyBattleManager.m_dailyBattleMaxHP;
        _data["DailyBattleHP"] = DailyBattleManager.m_dailyBattleHP;
        // The number in the key is the skin's position in the data, so changing the order of the
        // skins would give saved levels and timers to other skins.
        foreach (var (skin, dragon) in DragonSkinManager.m_dragonSkinData.Index())
        {
            _data["DragonSkinLevel" + skin] = dragon.GetLevel(true);
            _data["DragonSkinTimer" + skin] = dragon._upgradeTimer;
        }

        _data["CampaignProgress"] = stats.m_campaignLevel;
        _data["MMR"] = ProgressionManager.m_MMR;
        _data["CurrentStars"] = ProgressionManager.m_curStars;
        _data["ProgressWinStreak"] = ProgressionManager.m_winstreak;
        _data["LastDailyBattle"] = stats.ActiveDailyBattle;
    }

    /// <summary>Quests and achievements count these over a lifetime, and every battle reloads the kingdom.</summary>
    private void WriteTallies()
    {
        _data["NumBuildingsMoved"] = stats.NumBuildingsMoved;
        _data["NumBuildingsRotated"] = stats.NumBuildingsRotated;
        _data["CurUndeductedHarvestedResources"] = Join(stats.CurUndeductedHarvestedResources);
        // The reader takes the next two lists only when this one is present, so the three belong
        // together.
        _data["CurCharacterCount"] = Join(stats.CurCharacterCount);
        _data["CurUndeductedCharacterCount"] = Join(stats.CurUndeductedCharacterCount);
        _data["CurCharacterInTrainingCount"] = Join(stats.CurCharacterInTrainingCount);
    }

    /// <summary>
    /// Counterpart of StatsReader.ReadNumbered: the flags true, false under "IslandVisited" become
    /// "IslandVisited0" and "IslandVisited1". False flags are written too, since the reader takes
    /// number 0 as the sign that the group was saved.
    /// </summary>
    private void WriteNumbered(string key, bool[] flags)
    {
        foreach (var (i, flag) in flags.Index())
        {
            _data[key + i] = flag;
        }
    }
}
