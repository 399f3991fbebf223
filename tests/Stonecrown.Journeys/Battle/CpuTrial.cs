/*
 * Plays one battle for each seed from 1 to the number asked for, in parallel, and counts those
 * that the local player wins. Each battle has a Playthrough of its own, disposed when the battle
 * is over.
 */
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Match.Player;

namespace Stonecrown.Journeys;

/// <summary>Seeded battles of a <see cref="ScriptedPlayer"/> against the CPU, with equal walls, so that only the difficulty differs.</summary>
public static class CpuTrial
{
    private const int Wall = 1000;

    public static int Wins(eCpuDifficulty difficulty, int battles) => Enumerable.Range(1, battles).AsParallel().Count(seed => PlayerWins(difficulty, seed));

    private static bool PlayerWins(eCpuDifficulty difficulty, int seed)
    {
        using var game = new Playthrough { Seed = seed };
        game.StartInBase();
        // The match derives its difficulty from the CPU's level, so a level is chosen here and the
        // assertion below checks that it gave the difficulty asked for.
        var level = difficulty switch { eCpuDifficulty.EASY => 1, eCpuDifficulty.MEDIUM => 5, _ => 10 };
        var match = game.StartBattle(new BattleSetup { CpuLevel = level, Wall = Wall, CpuWall = Wall });
        Assert.Equal(difficulty, match.CpuSettings.Difficulty);
        ScriptedPlayer.Start(seed);
        game.WaitUntil(() => match.WonPlayerID is not null, seconds: 300f);
        return match.WonPlayerID == PlayerController.LocalPlayerId;
    }
}
