using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Scenes;

// What one scene leaves for the next. Nothing here is reset on arrival unless the arrival says so.
public sealed partial class TransitionManager
{
    private const int RememberedBattles = 0b111;

    public bool wasBotBattle { get; set; }

    public bool wasDailyBattle { get; set; }

    /// <summary>1 won, 0 lost, -1 surrendered.</summary>
    public int battleOutcome { get; set; }

    public bool dailyBattleWon { get; set; }

    public int playerTrophies { get; set; }

    public int playerBattles { get; set; }

    public int currentDragonLevel { get; set; }

    /// <summary>The last three results, a set bit for a win, with the latest in bit 0.</summary>
    public int m_numLastThreeBattlesWon { get; set; }

    /// <summary>The opponent's army as <see cref="eBattleUnit"/> values; -1 is an empty slot.</summary>
    public int[] UnitValues { get; set; } = [-1, -1, -1, -1, -1, -1];

    public int[] UnitLevels { get; set; } = new int[6];

    public bool WillUnlockSkin { get; set; }

    public bool UnlockSkin { get; set; }

    /// <summary>The dragon that a raid has won, until it is granted at home.</summary>
    public int? RaidedDragon { get; set; }

    /// <summary>What the raid preview's mana bar shows.</summary>
    public int Mana { get; set; }

    public List<string> previewRaidSaves { get; set; } = [];

    public List<string> previewRaidNames { get; set; } = [];

    public List<int> previewRaidNumRaids { get; set; } = [];

    public List<string> previewRaidIDs { get; set; } = [];

    public int previewIdx { get; set; }

    public bool isRaidBattle { get; set; }

    public string RaidUserID { get; set; } = "";

    public int RaidStoneAmount { get; set; }

    public int RaidGoldAmount { get; set; }

    public int RaidStars { get; set; }

    /// <summary>The trophies that the raid preview showed for its target, which the battle shows too; null when nothing showed them.</summary>
    public int? RaidTrophies { get; set; }

    public int raidBattleDragonIdx { get; set; }

    public float m_curStone { get; set; }

    public float m_maxStone { get; set; }

    public float m_curGold { get; set; }

    public float m_maxGold { get; set; }

    public float m_maxMana { get; set; }

    public BattleAnalyticInfo? m_analyticsInfo { get; set; }

    public BattleAnalyticInfo? m_enemyAnalyticsInfo { get; set; }

    /// <summary>A raid's loot is limited by the room in the raider's stores.</summary>
    public void CarryStores(Stats stats)
    {
        (m_curStone, m_maxStone) = (stats.Stone, stats.MaxStorageStone);
        (m_curGold, m_maxGold, m_maxMana) = (stats.Gold, stats.MaxStorageGold, stats.MaxStorageMana);
    }

    public int GetCurrentStreak() => BitOperations.TrailingZeroCount(~(m_numLastThreeBattlesWon & RememberedBattles));

    /// <summary>After a live battle the winner's device closes both sides' records.</summary>
    public void EndBattleAnalyticsCalls(int duration, int outcome, int enemyOutcome, bool wasLocalGame)
    {
        m_analyticsInfo?.EndBattle(duration, outcome);
        if (outcome >= 1 && !wasLocalGame)
        {
            m_enemyAnalyticsInfo?.EndBattle(duration, enemyOutcome);
        }
    }
}
