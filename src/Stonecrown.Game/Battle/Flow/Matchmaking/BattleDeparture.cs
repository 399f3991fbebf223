using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow.Matchmaking;

/// <summary>What every road from the kingdom into a battle leaves behind for the battle scene.</summary>
public static class BattleDeparture
{
    public const string BattleScene = "PVP_Game";

    /// <summary>Notes the first few cards of the stored force.</summary>
    public static void WriteSelectedUnits(int count)
    {
        var stats = Stats.Instance;
        foreach (var (place, unit) in stats.MaxBattleUnits.Take(count).Index())
        {
            Preferences.Set($"SelectedUnit{place + 1}", unit);
            Preferences.Set($"SelectedUnitLevel{place + 1}", stats.CurBattleUnitUpgradeLevel.ElementAtOrDefault(unit));
        }
    }

    /// <summary>Fills the hand-off record from the kingdom, with a CPU opponent of the kingdom's level.</summary>
    public static void PrepareLocalBattle(bool isTutorial = false) => Prepare(isNetworked: false, isTutorial, Stats.Instance.CurrentDragonLevel);

    public static void PrepareLiveBattle()
    {
        PVPDataTransfer.Instance.m_MaxTokens = Stats.Instance.Tokens;
        BattlePreferences.IsReplay = false;
        Prepare(isNetworked: true, isTutorial: false, cpuLevel: 0);
    }

    private static void Prepare(bool isNetworked, bool isTutorial, int cpuLevel)
    {
        BattlePreferences.IsNetworked = isNetworked;
        Preferences.Set("PVPOnboardingMode", isTutorial ? 1 : 0);
        PVPDataTransfer.Instance.Save(true, cpuLevel, false, false);
        PVPDataTransfer.Instance.WriteLocalPlayerPreferences();
    }
}
