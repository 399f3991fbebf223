using System.Diagnostics;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// Plays a learnt road on a real game, seen only from outside: each leg waits for the line that begins it, and its presses
/// follow that line as they did when the road was learnt. A leg whose end does not come at once repeats its last press now
/// and then, as a player taps a cutscene on, since a slower machine may have swallowed it.
/// </summary>
internal static class RoadPlayer
{
    /// <summary>Everything on a real window comes a little later than its line; presses that come early may go unseen.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(2.5);

    /// <returns>Null when the game arrived at the line that ends the road, otherwise where it stopped.</returns>
    public static string? Play(RealGame game, IReadOnlyList<Leg> legs, string end)
    {
        var after = game.LaunchedAt;
        for (var index = 0; index < legs.Count; index++)
        {
            var leg = legs[index];
            if (!game.WaitForLog(leg.Start, Patience, after))
            {
                return $"the game never logged \"{leg.Start}\"" + (game.HasEnded ? $"; it ended with {game.ExitCode}" : "");
            }

            var clock = Stopwatch.StartNew();
            after = game.LastLogged(leg.Start)!.Value;
            foreach (var gesture in leg.Gestures)
            {
                var wait = Slack + TimeSpan.FromSeconds(gesture.After) - clock.Elapsed;
                Thread.Sleep(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
                Press(game, gesture);
            }

            var next = index + 1 < legs.Count ? legs[index + 1].Start : end;
            while (leg.Gestures.Count > 0 && !game.WaitForLog(next, Retry, after) && clock.Elapsed < Patience && !game.HasEnded)
            {
                Press(game, leg.Gestures[^1]);
            }
        }

        return game.WaitForLog(end, Patience, after) ? null : $"the game never logged \"{end}\"";
    }

    private static void Press(RealGame game, Gesture gesture)
    {
        if (gesture.IsClick)
        {
            game.Click(gesture.From.X, gesture.From.Y);
        }
        else
        {
            game.Drag(gesture.From, gesture.To);
        }
    }
}
