using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow;

/// <summary>
/// The record that carries the kingdom's side of things into a battle, and the results back. Each of the two scenes has its own;
/// only the stored text crosses between them. Arrays "by row" follow the BattleUnits sheet.
/// </summary>
public sealed partial class PVPDataTransfer : Component, ISingleton
{
    /// <summary>The tutorial level of a player who has finished the tutorial battles.</summary>
    public const int AfterOnBoarding = 6;

    /// <summary>The tutorial level from which the CPU's dragon breathes fire.</summary>
    public const int NormalPlay = 7;

    private const int Rows = Stats.UnitSlots;
    private const string BaseScene = "Game_Demo";

    public int m_Stone { get; set; }

    public int m_Gold { get; set; }

    public int m_Mana { get; set; }

    public int m_XP { get; set; }

    public int m_StoneAward { get; set; }

    public int m_GoldAward { get; set; }

    public int m_ManaAward { get; set; }

    public int m_XPAward { get; set; }

    public int m_BattleWon { get; set; }

    public int m_BattleLost { get; set; }

    public int m_dailyBattleWon { get; set; }

    public int m_BattleChestTrophies { get; set; }

    public int m_Might { get; set; }

    public int m_CastleHP { get; set; }

    /// <summary>The kingdom's level.</summary>
    public int m_CurrentDragonLevel { get; set; }

    public int m_CurrentMMR { get; set; }

    public int m_BattleOfferRewardMultiplier { get; set; }

    /// <summary>The trophy score as the battle began.</summary>
    public int m_Trophies { get; set; }

    /// <summary>Bronze, silver and gold. The first entry carries the trophies won back to the kingdom.</summary>
    public int[] m_TrophyCount { get; set; } = new int[3];

    /// <summary>By row: above 0 when the card may be played in this battle.</summary>
    public int[] m_InUseBattleUnitCount { get; set; } = new int[Rows];

    public int[] m_CurBattleUnitCount { get; set; } = new int[Rows];

    /// <summary>The counts as they were read, before the battle used any up.</summary>
    public int[] m_OriginalCurBattleUnitCount { get; private set; } = new int[Rows];

    public int[] m_CurBattleUnitUpgradeLevel { get; set; } = new int[Rows];

    public int[] m_UnitSelected { get; set; } = new int[Rows];

    public int[] m_UnitBought { get; set; } = new int[Rows];

    /// <summary>The player's deck as rows; -1 is an empty slot.</summary>
    public int[] m_MaxBattleUnits { get; set; } = new int[PlayerController.ForceSize];

    public int m_CurrentCombatTrainingLevel { get; set; }

    public int[] m_SpecialSelected { get; set; } = new int[Rows];

    public int m_PowerUpSelected { get; set; }

    public int m_PowerUpLevel { get; set; }

    /// <summary>1 to 5 in the tutorial's battles.</summary>
    public int m_curOnBoardingLevel { get; set; } = AfterOnBoarding;

    public int[] m_Boosts { get; set; } = new int[3];

    public int[] m_unitsPlaced { get; set; } = new int[9];

    public int[] m_unitsKilled { get; set; } = new int[8];

    public int[] m_dragonPowersUsed { get; set; } = new int[4];

    public int m_DragonPowerIdx { get; set; }

    public bool m_MusicOn { get; set; } = true;

    public int m_DragonSkinIdx { get; set; }

    public int m_MaxTokens { get; set; }

    public int m_Tokens { get; set; }

    public bool isDebugBattle { get; set; }

    public bool m_fightAgain { get; set; }

    public bool m_isReturningFromBattle { get; private set; }

    /// <summary>The battle being set up is the daily one.</summary>
    public bool m_dailyBattle { get; set; }

    /// <summary>The two battles of a first run are not both behind the player.</summary>
    public bool m_FTUE { get; private set; }

    public int m_battleOutcome { get; private set; }

    private static bool IsInBase => Scene.Current.Name == BaseScene;

    public bool IsLocalBotMatch() => !m_FTUE && !BattlePreferences.IsDaily && !BattlePreferences.IsNetworked;

    /// <summary>The chosen rows in ascending order, padded with 0.</summary>
    public int[] UpdateActiveUnits() => Force(row => row);

    public int[] UpdateActiveUnitLevels() => Force(row => m_CurBattleUnitUpgradeLevel[row]);

    public void UpdateDragonPowerUses() => m_dragonPowersUsed[m_DragonPowerIdx]++;

    protected override void OnCreate()
    {
        m_FTUE = BattlePreferences.IsFirstRun;
        Log.Debug("FTUE = " + m_FTUE);
    }

    protected override void OnStart()
    {
        if (IsInBase)
        {
            After(0.3f, SendBattleAnalytics);
        }
        else
        {
            m_isReturningFromBattle = true;
        }
    }

    private static int CastleStrength(int level) => SettingsManager.GetInt("CASTLESTRENGTH_" + level);

    private static int[] Fitted(IEnumerable<int> values, int length, int filler) => [.. values.Concat(Enumerable.Repeat(filler, length)).Take(length)];

    private int[] Force(Func<int, int> describe) =>
        Fitted(Enumerable.Range(0, Rows).Where(row => m_UnitSelected[row] == 1).Select(describe), PlayerController.ForceSize, 0);
}
