using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow;

// The CPU opponent of the coming battle.
public sealed partial class PVPDataTransfer
{
    public const int CpuDeckSize = 6;

    private const int DailyCastleTrophies = 999;
    private const int HardOpponent = 2;

    public int m_CPUMight { get; set; }

    public int m_CPUCastleHP { get; set; } = 1000;

    /// <summary>From 1 to 10. It picks the CPU's difficulty and its castle.</summary>
    public int m_CPUCurrentDragonLevel { get; set; }

    public int m_CPUTrophies { get; set; }

    public int[] m_CPUTrophyCount { get; set; } = new int[3];

    public int[] m_CPUInUseBattleUnitCount { get; } = new int[Rows];

    public int[] m_CPUCurBattleUnitUpgradeLevel { get; } = new int[Rows];

    /// <summary>The CPU's deck as rows; -1 is an empty slot.</summary>
    public List<int> selectedUnits { get; set; } = [];

    public int m_CPUDesiredDragonPower { get; set; }

    /// <summary>The sum of the levels in the player's force, which is what the CPU may spend on its own.</summary>
    public int m_CPUDesiredLevel { get; set; }

    public void CreateNewCPUUnits()
    {
        Array.Clear(m_CPUInUseBattleUnitCount);
        Array.Clear(m_CPUCurBattleUnitUpgradeLevel);
        selectedUnits.Clear();
        if (BattlePreferences.Campaign is { } stage)
        {
            Enlist(stage.m_battleUnits, stage.m_battleUnitLevels, inUse: 1);
        }
        else if (Challenge(Stats.Instance) is { } challenge)
        {
            var cards = challenge.m_rule == eSpecialRule.RANDOM_UNITS ? DrawRandomCards(challenge.m_enemyUnits.Count) : challenge.m_enemyUnits;
            Enlist(cards, challenge.m_enemyUnitsLevels, inUse: 0);
        }
        else
        {
            var deck = PickArenaDeck();
            Enlist(deck, SpendLevels(deck), inUse: 1);
        }
    }

    /// <summary>In the battle scene: rebuilds the CPU's army from what crossed with the <see cref="TransitionManager"/>.</summary>
    public void ReceiveCpuArmy(TransitionManager transition)
    {
        Array.Clear(m_CPUInUseBattleUnitCount);
        foreach (var (row, level) in transition.UnitValues.Zip(transition.UnitLevels).Where(card => BattleUnitInfo.IsCardRow(card.First)))
        {
            // A raid's army comes out of another player's save.
            (m_CPUInUseBattleUnitCount[row], m_CPUCurBattleUnitUpgradeLevel[row]) = (1, Math.Clamp(level, 0, BattleUnitData.LastLevel));
        }
    }

    private static int[] PickArenaDeck()
    {
        var decks = SettingsManager.GetLines("PVP_DECKS").Where(line => !string.IsNullOrWhiteSpace(line)).ToList();
        var pick = Chance.Between(0, decks.Count);
        Preferences.Set("CPUDECK", pick);
        return [.. PreHelpers.ToIntArray(decks[pick], 0, 0).Where(BattleUnitInfo.IsCardRow)];
    }

    /// <summary>A run of wins against the CPU makes the next one stronger, and a run of defeats weaker.</summary>
    private static int AdjustmentForForm(Stats stats)
    {
        var wins = BitOperations.PopCount((uint)(stats.NumLastThreeBattlesWon & RememberedBattles));
        Preferences.Set("PVPDif", wins - 2);
        var setting = $"PVP_DIFFICULTY_ADJUSTMENT_WON_{wins}_OF_LAST_3_MATCHES";
        return SettingsManager.IsSettingAvailable(setting) ? SettingsManager.GetInt(setting) : 0;
    }

    private void BuildOpponent(Stats stats, int requiredSkillLevel)
    {
        if (BattlePreferences.IsCampaign)
        {
            BattlePreferences.OpponentLevel = BattlePreferences.CampaignLevelIndex switch { <= 3 => 0, <= 8 => 1, _ => HardOpponent };
        }

        var adjustment = (IsLocalBotMatch() ? AdjustmentForForm(stats) : 0) + (BattlePreferences.OpponentLevel == HardOpponent ? 1 : 0);
        m_CPUCurrentDragonLevel = Math.Clamp(requiredSkillLevel + adjustment, 1, Stats.TopKingdomLevel);
        m_CPUTrophyCount = [Math.Max(0, stats.TrophyScore + Chance.Between(-3, 3)), 0, 0];
        m_CPUTrophies = m_dailyBattle ? DailyCastleTrophies : m_CPUTrophyCount[0];
        CreateNewCPUUnits();
        m_CPUMight = stats.GetCurrentMightFromUnitList(m_CPUInUseBattleUnitCount, m_CPUCurBattleUnitUpgradeLevel);

        // The daily castle keeps its damage between attempts.
        BattlePreferences.IsDaily = m_dailyBattle;
        m_CPUCastleHP = m_dailyBattle ? DailyBattleManager.m_dailyBattleHP : CastleStrength(m_CPUCurrentDragonLevel);
    }

    /// <summary>Each card is at the player's own level of it or a little above, for as long as the budget lasts.</summary>
    private int[] SpendLevels(int[] deck)
    {
        var opponent = BattlePreferences.OpponentLevel;
        var (budget, spread) = (m_CPUDesiredLevel + 3 * (opponent + 1), opponent + 2);
        var levels = new int[deck.Length];
        for (var i = 0; i < deck.Length && budget >= 1; i++)
        {
            var own = m_CurBattleUnitUpgradeLevel[deck[i]];
            levels[i] = Math.Clamp(Chance.Between(own, own + spread), 0, Math.Min(budget, BattleUnitData.LastLevel));
            budget -= levels[i];
        }

        return levels;
    }

    private void Enlist(IEnumerable<int> cards, IEnumerable<int> levels, int inUse)
    {
        foreach (var (row, level) in cards.Zip(levels).Where(card => BattleUnitInfo.IsCardRow(card.First)).Take(CpuDeckSize))
        {
            m_CPUInUseBattleUnitCount[row] += inUse;
            m_CPUCurBattleUnitUpgradeLevel[row] = level;
            selectedUnits.Add(row);
        }
    }

    private void HandOverCpuArmy()
    {
        if (TransitionManager.Current is { } transition)
        {
            transition.UnitValues = Fitted(selectedUnits.Where(BattleUnitInfo.IsCardRow), CpuDeckSize, -1);
            transition.UnitLevels = Array.ConvertAll(transition.UnitValues, row => row < 0 ? 0 : m_CPUCurBattleUnitUpgradeLevel[row]);
        }
    }
}
