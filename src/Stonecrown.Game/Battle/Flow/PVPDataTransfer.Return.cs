using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Battle.Flow;

// From the battle back to the kingdom.
public sealed partial class PVPDataTransfer
{
    private const int RememberedBattles = 0b111;
    private const int ExperiencePerTrophy = 1000;

    private bool _isInHistory;

    /// <summary>
    /// Pays a result that the save does not hold yet into the kingdom. The record keeps it until the save that holds it is
    /// written (<see cref="StoreSettled"/>), so that a game killed in between pays it at its next start, and no more than once.
    /// </summary>
    public void TransferToStats()
    {
        Log.Debug("PVPDataTransfer: TransferToStats: " + m_Tokens);
        var stats = Stats.Instance;
        var pays = PayKeptResult(stats);
        (stats.UnitsPlaced, stats.UnitsKilled, stats.DragonPowersUsed) = (m_unitsPlaced, m_unitsKilled, m_dragonPowersUsed);
        isDebugBattle = false;
        PostScores(stats);
        RaidReport.SendOwed();
        IsSettling = true;
        if (pays)
        {
            SaveLoadMap.Current?.SaveGame(true);
        }
        else
        {
            StoreSettled();
        }
    }

    /// <summary>
    /// Called as a save of the kingdom is stored, in the same frame, so that the disk never holds the one without the other:
    /// the record leaves the paid result behind. The wish for another fight holds for this arrival only, and a new day's
    /// record is made now that the results are safe.
    /// </summary>
    public void StoreSettled()
    {
        if (!IsSettling)
        {
            return;
        }

        IsSettling = false;
        var hadResults = HoldsResults || m_ResultId != "";
        ClearResults();
        var wantsAnotherFight = m_fightAgain;
        m_fightAgain = false;
        if (DailyBattleManager.m_hasReset && BattlePreferences.FirstRunStep > 0)
        {
            Save(true, Stats.Instance.CurrentDragonLevel, false, false);
            DailyBattleManager.m_hasReset = false;
        }
        else if (_wasStored || hadResults)
        {
            WriteData();
        }

        m_fightAgain = wantsAnotherFight;
    }

    /// <summary>Shortly after the kingdom has loaded: what a finished battle counts towards.</summary>
    public void SendBattleAnalytics()
    {
        m_isReturningFromBattle = false;
        if (TransitionManager.Current is not { returnFromBattle: true } transition || m_curOnBoardingLevel < AfterOnBoarding)
        {
            return;
        }

        if (transition.wasDailyBattle)
        {
            transition.wasDailyBattle = false;
        }
        else if (transition.isRaidBattle)
        {
            transition.isRaidBattle = false;
        }

        // The battles fought, the raid's timer and the dragon's were counted with the result, which a restart may have paid.
        m_battleOutcome = transition.battleOutcome;
        SaveLoadMap.Current?.SaveGameData(false);
    }

    private static void PostScores(Stats stats)
    {
        stats.UploadScore();
        BackendHelper.Current?.SetUserScore(stats.TrophyScore, "TROPHIES");
        BackendHelper.Current?.SetUserScore(ProgressionManager.m_curStars, "STARS");
        BackendHelper.Current?.SetUserScore(ProgressionManager.m_MMR, "MMR");
    }

    private static void AddToHistory(PVPGameManager match)
    {
        if (match.m_tempControllers is not [{ initialised: true } first, { initialised: true } second])
        {
            Log.Warning("Insufficient Player controller data!");
            return;
        }

        var (own, other) = second.IsLocalPlayer ? (second, first) : (first, second);
        var battle = new BattleData(
            own.playerName, other.playerName, (int)own.currentHealth, (int)other.currentHealth,
            own.SelectedUnits, other.SelectedUnits, own.SelectedUnitLevels, other.SelectedUnitLevels,
            own.currentDragonSkin, other.currentDragonSkin, (int)own.maxHealth, (int)other.maxHealth);
        BattleTracker.AddNewBattle(battle, rewrite: true);
    }

    private void CloseBattle(bool addsToHistory)
    {
        // The result was kept, and the battle put into the history, as it was decided.
        addsToHistory &= !_isInHistory;
        _isInHistory |= addsToHistory;
        var match = PVPGameManager.Current;
        if (BattlePreferences.IsDaily && DailyBattleManager.m_dailyBattleHP < 1)
        {
            TransitionManager.Current?.dailyBattleWon = true;

            // Only the battle that found the castle standing counts, however often it is saved.
            m_dailyBattleWon = match is { IsDailyBattle: true } && m_CPUCastleHP >= 1 ? 1 : m_dailyBattleWon;
        }

        m_dailyBattle = false;
        if (addsToHistory && match is null)
        {
            Log.Warning("PVPGameManager instance not found ");
        }
        else if (addsToHistory && match is { IsBattleReplay: false })
        {
            AddToHistory(match);
        }
    }

    private void PayRewards(Stats stats)
    {
        stats.TrophyScore += m_TrophyCount[0];
        stats.Experience = stats.TrophyScore * ExperiencePerTrophy;
        stats.AwardedStone += m_StoneAward;
        stats.AwardedGold += m_GoldAward;
        stats.AwardedMana += m_ManaAward;
        stats.Tokens += m_Tokens;
        AnalyticsManager.ResourceGainEvent(eRewardLocation.battle_reward, m_StoneAward, m_GoldAward, m_ManaAward, AreaManager.Current?.CurrentIslandName() ?? "");
    }

    private void CountBattles(Stats stats)
    {
        stats._BattleChestBattles = Math.Min(stats._BattleChestBattles + m_BattleWon + m_dailyBattleWon, Stats.BattlesPerChest);
        StatsDisplay.Current?._txtBattleChestTrophies?.Text = $"{stats._BattleChestBattles}/{Stats.BattlesPerChest}";
        if (IsLocalBotMatch() && m_BattleWon + m_BattleLost > 0)
        {
            stats.NumLastThreeBattlesWon = (stats.NumLastThreeBattlesWon << 1 | (m_BattleWon > 0 ? 1 : 0)) & RememberedBattles;
        }

        stats.NumBattlesWon += m_BattleWon;
        stats.NumDailyBattlesWon += m_dailyBattleWon;
    }
}
