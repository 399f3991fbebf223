/*
 * Plays journeys through the game and reports each as passed or failed, or lists them when none is
 * named. Create's action picks the journeys and packs the other options for Play, which counts
 * those that Passes turns down. Passes gives each journey its own playthrough and takes an
 * exception as its failure. Without a window they run in parallel, so whatever journeys share must
 * bear several threads.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Stonecrown.Engine.Core;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Play;

internal sealed class PlayCommand : ICommand
{
    private const string All = "all";

    public Command Create()
    {
        // Two journeys of the same name throw here, while the command is still being built.
        var journeys = Implementations.Of<Journey>(typeof(Journey).Assembly).ToDictionary(journey => journey.Name);
        var names = new Argument<string[]>("names") { Arity = ArgumentArity.ZeroOrMore }.AcceptOnlyFromAmong([All, .. journeys.Keys]);
        var window = new Option<bool>("--window") { Description = "Watch it in a window." };
        var shots = new Option<string?>("--shots") { Description = "Save its screenshots in this folder." };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var log = new Option<bool>("--log") { Description = "Print the end of the game's log when it fails." };
        var command = new Command("play", $"Play journeys, or \"{All}\". Without a name, list them.") { names, window, shots, size, log };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(names) is not { Length: > 0 } chosen)
            {
                journeys.Values.OrderBy(journey => journey.Name).ToList().ForEach(journey => Console.WriteLine($"{journey.Name,-24}{journey.Summary}"));
                return 0;
            }

            // Everything together plays only the first days of the month.
            if (chosen.Contains(All) && Environment.GetEnvironmentVariable(MonthJourney.DaysSetting) is null)
            {
                // Set for the whole process before any journey starts; a value already in the
                // environment wins.
                Environment.SetEnvironmentVariable(MonthJourney.DaysSetting, "1");
            }

            // "1280x720" gives 1280 and 720, a lone "800" gives 800 by 800, and anything that is
            // not a number throws.
            var sides = parsed.GetRequiredValue(size).Split('x');
            var options = new Options(new(int.Parse(sides[0]), int.Parse(sides[^1])), parsed.GetValue(window), parsed.GetValue(shots), parsed.GetValue(log));
            // A journey that "all" leaves out still plays when named beside it, and a name given
            // twice plays once.
            return Play([.. journeys.Values.Where(journey => chosen.Contains(journey.Name) || (chosen.Contains(All) && journey.PlaysInAll))], options);
        });
        return command;
    }

    private static int Play(List<Journey> journeys, Options options)
    {
        // A window belongs to the main thread; without one, every journey has a world and a thread of its own.
        var failed = options.NeedsWindow
            ? journeys.Count(journey => !Passes(journey, options))
            : Partitioner.Create(journeys, loadBalance: true).AsParallel().Count(journey => !Passes(journey, options));
        Console.WriteLine($"journeys: {journeys.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static bool Passes(Journey journey, Options options)
    {
        var started = Stopwatch.GetTimestamp();
        // Disposal runs in reverse, so the playthrough goes before the viewer it was given, and
        // both are still alive in the catch below.
        using var viewer = options.NeedsWindow ? new WindowViewer(journey.Name, options.Size, options.IsWatched, options.ShotFolder) : null;
        using var game = new Playthrough(viewer, options.Size);
        try
        {
            journey.Play(game);
            Console.WriteLine($"ok      {journey.Name} ({Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s)");
            return true;
        }
        catch (Exception failure)
        {
            var trace = failure.StackTrace?.Split('\n').Where(line => line.Contains("Stonecrown.") && !line.Contains("Workbench")) ?? [];
            var diary = options.PrintsLog ? game.Log.Lines.TakeLast(60) : [];
            // Written in one call, so that journeys on other threads cannot print between these
            // lines.
            Console.WriteLine(string.Join('\n', [.. diary, $"FAILED  {journey.Name}: {failure.Message}", .. trace]));
            viewer?.PhotographFailure();
            return false;
        }
    }

    private sealed record Options(Vector2 Size, bool IsWatched, string? ShotFolder, bool PrintsLog)
    {
        /// <summary>
        /// Screenshots need a window even when no one watches, so --shots alone also makes journeys
        /// play one at a time.
        /// </summary>
        public bool NeedsWindow => IsWatched || ShotFolder is not null;
    }
}
