using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Battle;

/// <summary>
/// The training battles: the tutorial's scripted fights, and three more that each bring one weapon on, offered again from the
/// opponent screen. Each takes the player's own kingdom into battle with just the squads that the lesson needs.
/// </summary>
public sealed class TutorialBattlesManager : Component
{
    /// <summary>Every training battle is fought against this wall.</summary>
    public const int CpuCastleStrength = 600;

    private static readonly IReadOnlyList<Replay> Replays =
    [
        new("Battle Tutorial 1 - Soldiers", 1, [0]),
        new("Battle Tutorial 1 - Archers", 2, [0, 1]),
        new("Battle Tutorial 1 - Seige Tower", 3, [0, 1, 2]),
        new("Battle Tutorial 1 - Dragon Attack", 4, [0, 1, 2]),
        new("Battle Tutorial 1 - Dragon Power", 5, [0, 1, 2]),
    ];

    public GuiManager m_GuiManager { get; set; } = null!;

    /// <summary>The kingdom's own hand-off record and save.</summary>
    public static PVPDataTransfer m_PVPDataTransfer => PVPDataTransfer.Instance;

    public static SaveLoadMap m_SaveLoadMap => SaveLoadMap.Instance;

    public static int Count => Replays.Count;

    /// <summary>The replay buttons. An index outside the table does nothing.</summary>
    public void OnButtonTutorialBatlles(int _idx)
    {
        if (_idx < 0 || _idx >= Replays.Count)
        {
            return;
        }

        var replay = Replays[_idx];
        Log.Info(replay.LogLine);
        var record = m_PVPDataTransfer;
        record.m_curOnBoardingLevel = replay.Level;
        FieldSquads(Stats.Instance, replay.Slots);
        record.m_MaxTokens = Stats.Instance.Tokens;
        record.Save(true, Stats.Instance.CurrentDragonLevel, false, false);

        // Filling the record from the kingdom takes the music switch too, so the replays' own music comes after it.
        if (_idx > 0)
        {
            record.m_MusicOn = true;
        }

        record.m_CPUCastleHP = CpuCastleStrength;
        record.WriteData();
        record.WriteLocalPlayerPreferences();
        BattlePreferences.IsNetworked = false;
        m_SaveLoadMap.SaveGameData(true);
        SceneLoader.Load(BattleDeparture.BattleScene);
    }

    public void OnButtonBack()
    {
        m_GuiManager.ShowSelectOpponent();
        m_GuiManager.ShowPanelTutorialBattles(false);
    }

    /// <summary>The lesson's squads become the player's army for good: bought, chosen and one of each in use, and nothing else chosen.</summary>
    internal static void FieldSquads(Stats stats, IReadOnlyList<int> slots)
    {
        for (var slot = 0; slot < stats.UnitBought.Length; slot++)
        {
            stats.UnitSelected[slot] = 0;
            stats.InUseBattleUnitCount[slot] = 0;
        }

        foreach (var slot in slots)
        {
            stats.UnitBought[slot] = 1;
            stats.UnitSelected[slot] = 1;
        }

        foreach (var slot in slots)
        {
            stats.InUseBattleUnitCount[slot] += 1;
        }
    }

    private sealed record Replay(string LogLine, int Level, int[] Slots);
}
