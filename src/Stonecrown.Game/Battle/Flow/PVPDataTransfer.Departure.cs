using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow;

// From the kingdom to the battle.
public sealed partial class PVPDataTransfer
{
    private const int TutorialCastle = 200;
    private const int TutorialMight = 999;

    /// <summary>Writes the record: filled from the kingdom for a new battle, or as it stands when a battle is left.</summary>
    /// <param name="bTransferFromStats">A battle is being set up.</param>
    /// <param name="requiredSkillLevel">The level that the CPU opponent is built round.</param>
    /// <param name="bReplayBattle">Takes the kingdom's own army even for a daily battle.</param>
    /// <param name="adwatched">An advert has changed the results, and the battle is not being left yet.</param>
    public void Save(bool bTransferFromStats, int requiredSkillLevel, bool bReplayBattle, bool adwatched)
    {
        Log.Debug("PVPDataTransfer: Save");
        if (bTransferFromStats)
        {
            // A new battle starts with no result, whatever an earlier one left in the record.
            ClearResults();
            TakeForce(Stats.Instance);
            BackendHelper.Current?.GetUserScore("TROPHIES");
            TakeKingdom(Stats.Instance);
            BuildOpponent(Stats.Instance, requiredSkillLevel);
        }
        else
        {
            CloseBattle(addsToHistory: !adwatched);
        }

        if (bReplayBattle && Stats.Current is { } stats)
        {
            TakeArmy(stats);
        }

        WriteData();
    }

    /// <summary>What a networked player's record is made from. Call it after <see cref="Save"/>.</summary>
    public void WriteLocalPlayerPreferences()
    {
        Preferences.Set("LocalPlayerMight", m_Might);
        Preferences.Set("LocalPlayerCastleHP", (float)m_CastleHP);
        Preferences.Set("LocalPlayerCurrentDragonLevel", m_CurrentDragonLevel);
        Preferences.Set("LocalPlayerTrophyCountBronze", m_Trophies);
        Preferences.Set("LocalPlayerTrophyCountSilver", m_TrophyCount[1]);
        Preferences.Set("LocalPlayerTrophyCountGold", m_TrophyCount[2]);
    }

    /// <summary>The first battle of all: a borrowed army at the top level against a weak castle.</summary>
    public void LoadDefaults()
    {
        int[] force = [0, 1, 6, 2, 3, 4, 8, 9];
        int[] ForEachCard(int value) => [.. Enumerable.Range(0, Rows).Select(row => force.Contains(row) ? value : 0)];

        BattlePreferences.IsNetworked = false;
        (m_InUseBattleUnitCount, m_UnitSelected, m_UnitBought) = (ForEachCard(1), ForEachCard(1), ForEachCard(1));
        (m_CurBattleUnitCount, m_OriginalCurBattleUnitCount, m_SpecialSelected) = (new int[Rows], new int[Rows], new int[Rows]);
        (m_CurBattleUnitUpgradeLevel, m_MaxBattleUnits, selectedUnits) = (ForEachCard(BattleUnitData.LastLevel), force, [.. force]);
        (m_TrophyCount, m_CPUTrophyCount, m_Boosts) = (new int[3], new int[3], new int[3]);
        m_Tokens = m_MaxTokens = m_CurrentCombatTrainingLevel = m_Might = m_CurrentMMR = m_Trophies = m_CPUTrophies = m_DragonSkinIdx = 0;
        m_Stone = m_Gold = m_Mana = m_XP = 0;
        ClearAwards();
        m_BattleOfferRewardMultiplier = m_CurrentDragonLevel = m_CPUCurrentDragonLevel = m_curOnBoardingLevel = 1;
        (m_CastleHP, m_CPUCastleHP, m_CPUMight) = (CastleStrength(1), TutorialCastle, TutorialMight);
        (m_MusicOn, isDebugBattle, m_fightAgain) = (true, false, false);
    }

    /// <summary>Cards for a daily battle of random armies. The last card of all, the ice totem, is never drawn.</summary>
    private static int[] DrawRandomCards(int count)
    {
        const int Cards = 16, Redraws = 100;
        List<int> drawn = [];
        while (drawn.Count < count)
        {
            var card = Chance.Between(0, Cards);
            for (var redraw = 0; redraw < Redraws && drawn.Contains(card); redraw++)
            {
                card = Chance.Between(0, Cards);
            }

            drawn.Add(card);
        }

        return [.. drawn];
    }

    private DailyChallenge? Challenge(Stats stats) => m_dailyBattle ? DailyChallengeDataManager.GetChallengeByID(stats.ActiveDailyBattle) : null;

    private void TakeForce(Stats stats)
    {
        if (Challenge(stats) is not { } challenge)
        {
            TakeArmy(stats);
            (m_UnitBought, m_MaxBattleUnits) = ([.. stats.UnitBought], [.. stats.MaxBattleUnits]);
            return;
        }

        if (challenge.m_rule == eSpecialRule.RANDOM_UNITS)
        {
            DrawRandomCards(stats.ChallengeOverrideUnits.Length).CopyTo(stats.ChallengeOverrideUnits, 0);
        }

        var cards = challenge.m_rule == eSpecialRule.NONE ? challenge.m_playerUnits : stats.ChallengeOverrideUnits;
        m_MaxBattleUnits = Fitted(cards, stats.MaxBattleUnits.Length, -1);
        foreach (var (row, level) in cards.Zip(challenge.m_playerUnitLevels).Where(card => BattleUnitInfo.IsCardRow(card.First)))
        {
            m_InUseBattleUnitCount[row] = m_CurBattleUnitCount[row] = m_UnitSelected[row] = 1;
            m_CurBattleUnitUpgradeLevel[row] = level;
        }
    }

    private void TakeArmy(Stats stats)
    {
        (m_InUseBattleUnitCount, m_CurBattleUnitCount) = ([.. stats.InUseBattleUnitCount], [.. stats.CurBattleUnitCount]);
        m_CurBattleUnitUpgradeLevel = [.. stats.CurBattleUnitUpgradeLevel];
        (m_UnitSelected, m_SpecialSelected) = ([.. stats.UnitSelected], [.. stats.SpecialSelected]);
    }

    private void TakeKingdom(Stats stats)
    {
        (m_XP, m_Stone, m_Gold, m_Mana) = (stats.Experience, (int)stats.Stone, (int)stats.Gold, (int)stats.Mana);
        ClearAwards();
        m_Might = stats.GetCurrentMightFromUnitList(stats.InUseBattleUnitCount, stats.CurBattleUnitUpgradeLevel);
        (m_CurrentDragonLevel, m_CastleHP) = (stats.CurrentDragonLevel, CastleStrength(stats.CurrentDragonLevel));
        (m_CurrentCombatTrainingLevel, m_BattleOfferRewardMultiplier) = (stats.CurrentCombatTrainingLevel, stats.BattleOfferRewardMultiplier);
        (m_CurrentMMR, m_Trophies, m_TrophyCount) = (stats.CurrentMMR, stats.TrophyScore, new int[3]);
        (m_unitsPlaced, m_unitsKilled, m_dragonPowersUsed) = (stats.UnitsPlaced, stats.UnitsKilled, stats.DragonPowersUsed);

        // The stored record may be older than the music's switch.
        m_MusicOn = SoundFX.Current?.musicOn ?? m_MusicOn;
    }

    private void ClearAwards() => m_StoneAward = m_GoldAward = m_ManaAward = m_XPAward = 0;
}
