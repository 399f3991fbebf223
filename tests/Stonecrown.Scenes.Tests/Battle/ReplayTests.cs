/*
 * Records random battles and checks that their logs play back identically, yield the right
 * highlights and are refused when damaged. Record returns the log, one checksum per tick and the
 * final walls, and closes its world before any playback begins. A log reaches the player through
 * Preferences, so it must be stored there before a Sandbox is made in playback mode or SetMode is
 * called. The tick is the common clock: checksums, events and highlights are all placed by it,
 * whatever the frame rate.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class ReplayTests
{
    private const int Seconds = 60;

    /// <summary>
    /// A frame time of 0 means that no frames are run and the whole battle is fast-forwarded.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 144f)]
    [InlineData(2, 1f / 17f)]
    [InlineData(3, 0f)]
    public void AViewerWithAnotherDragonAndFrameRateSeesTheSameBattleOnEveryTick(int seed, float frameSeconds)
    {
        var (log, checksums, walls) = Record(seed);
        // The seed differs from the recording's, so anything that drew on the world's shared dice
        // would show up as a different checksum.
        using var world = new TestWorld(GameContent.Catalogue, seed: 99);
        Preferences.Set(PVPReplayManager.PreferenceKey, log);
        var replay = Sandbox.Bare(ePVPReplayState.Playback);
        while (frameSeconds > 0f && replay.Checksums.Count < checksums.Count)
        {
            world.World.Step(frameSeconds);
        }

        // After the frame loop nothing is left to catch up. At 17 frames a second a frame may run
        // two ticks and overshoot the recording, which is why the comparison takes just the
        // recorded number of checksums.
        replay.FastForward(checksums.Count - replay.Checksums.Count);
        Assert.Equal(checksums, replay.Checksums.Take(checksums.Count));
        Assert.Equal(walls, (replay.Left.currentHealth, replay.Right.currentHealth));
        Assert.True(replay.Replay.IsReplayComplete());
        Assert.Equal(4, replay.Replay.PVPHighlights.Count);
    }

    /// <summary>Ten blows on the remote wall at tick 1000 make the busiest window, which the log's end cuts short.</summary>
    [Fact]
    public void HighlightsAreTheBusiestFourSecondStretchesInTimeOrderAndEndWithTheLog()
    {
        using var world = Dummy.NewWorld();
        var quiet = new PVPReplay();
        // One spawn at tick 300 ends the log there. Windows of 120 ticks start at 0, 120 and 240,
        // and the last keeps 300 - 240 = 60.
        quiet.SpawnEvents.Add(new PVPEvent(ePVPEventType.BattleUnitSpawn) { spawnLogicTickCount = 300 });
        Preferences.Set(PVPReplayManager.PreferenceKey, ReplayCodec.Encode(quiet));
        var replay = Sandbox.Bare(ePVPReplayState.Playback).Replay;
        Assert.Equal([(0, 120), (120, 120), (240, 60)], replay.PVPHighlights.Select(shown => (shown.startTick, shown.tickDuration)));
        Assert.All(replay.PVPHighlights, shown => Assert.Equal(Lane.Centre, shown.actionPos));

        var busy = new PVPReplay();
        busy.SpawnEvents.Add(new PVPEvent(ePVPEventType.BattleUnitSpawn));
        // Tick 1000 falls in the window from 960, which is cut to 40 ticks. The other places go to
        // the earliest windows, so 360 to 960 is skipped.
        busy.DamageEvents.AddRange(Enumerable.Repeat(new PVPEvent(ePVPEventType.TakeDamage) { spawnLogicTickCount = 1000 }, 10));
        Preferences.Set(PVPReplayManager.PreferenceKey, ReplayCodec.Encode(busy));
        // Entering playback again reads the log anew, so the same replay object now shows the busy
        // battle.
        replay.SetMode(ePVPReplayState.Playback);
        Assert.Equal([(0, 120), (120, 120), (240, 120), (960, 40)], replay.PVPHighlights.Select(shown => (shown.startTick, shown.tickDuration)));
        Assert.Equal(new Vector3(Lane.RightWall, 0f, 64f), replay.GetCameraAreaOfInterest(1000)!.actionPos);
        Assert.Null(replay.GetCameraAreaOfInterest(5400));
    }

    [Fact]
    public void DamagedAndForgedLogsAreNoReplay()
    {
        var log = Record(1).Log;
        using var world = Dummy.NewWorld();
        // Changes the first spawn of a good log and encodes it again. The text is well formed, so
        // it can be refused only for what it says.
        string Forged(Func<PVPEvent, PVPEvent> change)
        {
            var replay = ReplayCodec.Decode(log)!;
            replay.SpawnEvents[0] = change(replay.SpawnEvents[0]);
            return ReplayCodec.Encode(replay);
        }

        // The unit index is one past the last row, and level 10 is one above the highest, 9. Tick
        // 500 puts the first spawn after others that follow it in the list, which breaks their
        // time order.
        string[] logs =
        [
            "", "not a log", "////fw==", log[..400],
            Forged(spawn => spawn with { battleUnitDataIndex = BattleUnitDataManager.GetNumBattleUnits() }),
            Forged(spawn => spawn with { curUpgradeLevel = 10 }),
            Forged(spawn => spawn with { Position = new(float.NaN) }),
            Forged(spawn => spawn with { spawnLogicTickCount = 500 }),
        ];
        Assert.All(logs, text => Assert.Null(ReplayCodec.Decode(text)));

        // A flipped bit is either noticed or harmless.
        var dice = new Dice(5);
        for (var i = 0; i < 500; i++)
        {
            var bytes = Convert.FromBase64String(log);
            // Flips one bit of a fresh copy in each round, so damage never adds up.
            bytes[dice.Between(0, bytes.Length)] ^= (byte)(1 << dice.Between(0, 8));
            // Passes if decoding gives null. A log that still decodes must encode to exactly the
            // original text, which means that no event has changed.
            Assert.True(ReplayCodec.Decode(Convert.ToBase64String(bytes)) is not { } survivor || ReplayCodec.Encode(survivor) == log);
        }
    }

    /// <summary>
    /// Plays a battle of sixty seconds that depends on the seed alone, and reads the results before
    /// its world is disposed of.
    /// </summary>
    private static (string Log, List<int> Checksums, (float, float) Walls) Record(int seed)
    {
        using var world = new TestWorld(GameContent.Catalogue, seed);
        // The viewer never sets this bonus, so playback can match only if the log carries it. The
        // same goes for the uneven walls below.
        UnitBonusManager.SetBonusType(eBattleUnit.AllUnits, 30, 0);
        var (battle, dice) = (Sandbox.Bare(), new Dice(seed));
        (battle.Left.maxHealth, battle.Left.currentHealth, battle.Right.currentHealth) = (4000f, 4000f, 700f);
        battle.Replay.StoreReplayMetadata(battle.Left, battle.Right);
        battle.Right.AddTakeDamageEvent(15f, false);

        // Each side plays every card, the dragon's breath among them, with more troops in between.
        var cards = BattleUnitInfo.ValidUnitTypes.Add(eBattleUnit.DragonAttack);
        for (var second = 0; second < Seconds; second++)
        {
            // Sides alternate by second and halving gives both the same card: seconds 6 and 7 both
            // play card 3. Thirty turns each are enough to go through all 18 cards.
            var side = second % 2 == 0 ? battle.Left : battle.Right;
            battle.PlayAtRandom(side, [cards[second / 2 % cards.Length]], dice);
            battle.PlayAtRandom(side, cards[..8], dice);
            world.Run(1f);
        }

        // Guards against an empty success: matching checksums would say little about a battle in
        // which nobody was hurt.
        Assert.Contains(battle.Units, unit => unit.m_Health < unit.m_maxHealth);
        Assert.True(battle.Replay.Save());
        return (Preferences.GetString(PVPReplayManager.PreferenceKey), battle.Checksums, (battle.Left.currentHealth, battle.Right.currentHealth));
    }
}
