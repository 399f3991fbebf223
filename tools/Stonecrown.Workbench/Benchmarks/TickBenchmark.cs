/*
 * Measures the battle without a window: Brawl gives the mean time of a tick with a set number of
 * units, and SkipReplay the time to fast-forward a recording that RecordBattle has just made. Each
 * builds a new world and disposes of it, so only the encoded replay passes from one to another.
 */
using System.Diagnostics;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;
using Stonecrown.Scenes;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>The battle's tick in a brawl, and skipping through the replay of a three-minute battle.</summary>
internal sealed class TickBenchmark : IBenchmark
{
    private const int BrawlTicks = 300;
    private const int BattleSeconds = 180;

    public string Name => "tick";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        // A first brawl whose result is dropped, so that the measured ones run on code that is
        // already warm.
        Brawl(400);
        return [("tick_ms_200", Brawl(200)), ("tick_ms_400", Brawl(400)), ("replay_skip_ms", SkipReplay(RecordBattle()))];
    }

    private static World NewWorld() => new(new WorldSetup { Content = GameContent.Catalogue });

    /// <summary>The figures are too tough to die, so that every tick is measured with all of them.</summary>
    private static double Brawl(int figures)
    {
        using var world = NewWorld();
        var (battle, dice) = (Sandbox.Bare(), new Dice(figures));
        // Squads join the two sides by turns until there are enough units; the last may take the
        // count past the target. If more squads than wanted units have been tried, they are adding
        // next to nothing, and the loop throws instead of running on.
        for (var squad = 0; battle.Match.m_ActiveBattleUnits.Count < figures; squad++)
        {
            if (squad > figures)
            {
                throw new InvalidOperationException("The squads have no templates.");
            }

            battle.PlayAtRandom(squad % 2 == 0 ? battle.Left : battle.Right, [eBattleUnit.SoldierUnit, eBattleUnit.ArcherUnit, eBattleUnit.OgreUnit], dice);
            battle.Tick();
        }

        battle.Match.m_ActiveBattleUnits.ForEach(unit => unit.m_Health = 1e6f);
        // Another 150 ticks go by untimed before the 300 that are averaged.
        battle.Tick(BrawlTicks / 2);
        return Milliseconds(() => battle.Tick(BrawlTicks)) / BrawlTicks;
    }

    private static string RecordBattle()
    {
        using var world = NewWorld();
        var (battle, dice) = (Sandbox.Bare(), new Dice(1));
        // 10,800 steps, with a new play every 120th: 90 in all, shared equally between the sides.
        for (var frame = 0; frame < BattleSeconds * 60; frame++)
        {
            if (frame % 120 == 0)
            {
                battle.PlayAtRandom(frame % 240 == 0 ? battle.Left : battle.Right, BattleUnitInfo.ValidUnitTypes, dice);
            }

            world.Step();
        }

        return ReplayCodec.Encode(battle.Replay.curReplay);
    }

    private static double SkipReplay(string log)
    {
        using var world = NewWorld();
        // The replay isn't passed to the sandbox, so it has to be in the preferences before the
        // playback is set up.
        Preferences.Set(PVPReplayManager.PreferenceKey, log);
        var replay = Sandbox.Bare(ePVPReplayState.Playback);
        // Only the skip is timed, not the setting up. It is asked for at 30 to the second, 5,400
        // in all, while the recording was stepped at 60.
        return Milliseconds(() => replay.FastForward(BattleSeconds * 30));
    }

    private static double Milliseconds(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
