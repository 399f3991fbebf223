/*
 * Picks the busiest moments of a loaded replay and works out where the action is at each second.
 * SetMode runs the two Calculate methods after Load, because both read curReplay.DamageEvents, and
 * both find their places through GetActionPos. During playback the results are looked up by tick,
 * or by _playbackHighlightIndex, which MoveToNextHighlight advances and RewindToStart resets.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Match.Simulation;

namespace Stonecrown.Game.Battle.Flow.Replay;

public sealed partial class PVPReplayManager
{
    private const int TicksPerSecond = 30;
    private const int SecondsStudied = 180;
    private const int MostHighlights = 4;
    private const int HighlightSeconds = 4;
    private const int FadeTicks = 15;

    private int _playbackHighlightIndex;

    /// <summary>The busiest stretches of the loaded battle, in time order.</summary>
    public IReadOnlyList<PVPHighlight> PVPHighlights { get; private set; } = [];

    /// <summary>One for each second.</summary>
    public IReadOnlyList<PVPCameraAreaOfInterest> PVPCameraAreaOfInterests { get; private set; } = [];

    /// <summary>
    /// Tick 95 falls in second 3. A tick beyond the seconds studied gives the default instead of
    /// throwing.
    /// </summary>
    public PVPCameraAreaOfInterest? GetCameraAreaOfInterest(int tickCount) => PVPCameraAreaOfInterests.ElementAtOrDefault(tickCount / TicksPerSecond);

    public PVPHighlight? GetCurHighlight() => PVPHighlights.ElementAtOrDefault(_playbackHighlightIndex);

    /// <summary>
    /// The index moves on even when the answer is false, so GetCurHighlight finds nothing more
    /// until RewindToStart. The tick itself is not moved.
    /// </summary>
    public bool MoveToNextHighlight() => ++_playbackHighlightIndex < PVPHighlights.Count;

    /// <summary>Rises from 0 to 1 over a highlight's first half second, and falls again over its last.</summary>
    public float GetCurHighlightFade()
    {
        if (GetCurHighlight() is not { } highlight)
        {
            return 1f;
        }

        // In a highlight of 120 ticks, elapsed 0 gives 0, and at elapsed 119 one tick is left, so
        // left - 1 gives 0 again. The two fades can't overlap, because only highlights longer than
        // 30 ticks are kept and each fade takes 15.
        var (elapsed, left) = (logicTickCount - highlight.startTick, highlight.startTick + highlight.tickDuration - logicTickCount);
        return elapsed < FadeTicks ? Maths.Fraction(0f, FadeTicks, elapsed) : left < FadeTicks ? Maths.Fraction(0f, FadeTicks, left - 1) : 1f;
    }

    /// <summary>
    /// The draw is weighted: 0 to 3 give Overhead, 4 and 5 BattleUnit, and 6 draws again between
    /// the two dragon cameras.
    /// </summary>
    private static ePVPReplayCameraType DrawCamera() => Chance.Between(0, 8) switch
    {
        <= 3 => ePVPReplayCameraType.Overhead,
        <= 5 => ePVPReplayCameraType.BattleUnit,
        6 => Chance.Between(0, 100) > 49 ? ePVPReplayCameraType.DragonCam2 : ePVPReplayCameraType.DragonCam1,
        _ => ePVPReplayCameraType.CircleCam,
    };

    private void CalculateReplayHighlights()
    {
        // Rounds up, so tick 0 counts for second 0, ticks 1 to 30 for second 1 and ticks 31 to 60
        // for second 2. Every entry of the damage log counts, whatever its type.
        var hitsBySecond = curReplay.DamageEvents.CountBy(static hit => (hit.spawnLogicTickCount + TicksPerSecond - 1) / TicksPerSecond).ToDictionary();
        // Two pairs make up a window's score, and each division drops the fraction: hits of 3, 2,
        // 4 and 1 give pairs of 2 and 2, and a score of 2. Windows with slightly different counts
        // can therefore tie.
        int PairFrom(int second) => (hitsBySecond.GetValueOrDefault(second) + hitsBySecond.GetValueOrDefault(second + 1)) / 2;

        // Of equally busy windows the earlier wins, so a quiet battle's highlights don't fall after its end.
        var starts = Enumerable.Range(0, SecondsStudied / HighlightSeconds)
            .Select(window => window * HighlightSeconds)
            .OrderByDescending(second => (PairFrom(second) + PairFrom(second + 2)) / 2)
            .Take(MostHighlights)
            .Order()
            .Select(second => second * TicksPerSecond);
        // The last window is cut at the replay's end and dropped if 30 ticks or fewer remain, so a
        // short battle can have fewer than four highlights.
        PVPHighlights =
        [
            .. from start in starts
               let duration = Math.Min(HighlightSeconds * TicksPerSecond, curReplay.EndTick - start)
               where duration > TicksPerSecond
               select new PVPHighlight(start, duration, DrawCamera(), GetActionPos(start, duration)),
        ];
    }

    /// <summary>
    /// Each second looks at three, from the one before to the one after, so the point of interest
    /// shifts gradually. Second 0 starts at tick -30, where there are simply no hits.
    /// </summary>
    private void CalculateCameraAreaOfInterests() => PVPCameraAreaOfInterests =
    [
        .. Enumerable.Range(0, SecondsStudied).Select(second => new PVPCameraAreaOfInterest(GetActionPos((second - 1) * TicksPerSecond, 3 * TicksPerSecond))),
    ];

    /// <summary>The middle of all the hits in that stretch, or of the field when there are none.</summary>
    private Vector3 GetActionPos(int startTick, int tickDuration)
    {
        var (sum, hits) = (Vector3.Zero, 0);
        foreach (var hit in curReplay.DamageEvents)
        {
            // The start is included and the end is not: start 120 with duration 120 takes ticks
            // 120 to 239.
            if (hit.spawnLogicTickCount >= startTick && hit.spawnLogicTickCount < startTick + tickDuration && PlaceOf(hit) is { } place)
            {
                (sum, hits) = (sum + place, hits + 1);
            }
        }

        return hits == 0 ? Lane.Centre : sum / hits;

        // Taken damage is placed at the wall of the side that took it. Dragon power events have no
        // place here, so they don't shift the average.
        static Vector3? PlaceOf(PVPEvent hit) => hit.eventType switch
        {
            ePVPEventType.ApplyGlobalDamage or ePVPEventType.ApplyGlobalDamageWithRadius => hit.Position,
            ePVPEventType.TakeDamage => Lane.Centre.WithX(hit.isLocalPlayer ? Lane.LeftWall : Lane.RightWall),
            _ => null,
        };
    }
}
