using System.CommandLine;
using System.Diagnostics;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Player.Save;
using Stonecrown.Journeys;
using Stonecrown.Scenes;
using Stonecrown.Server;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// Pulls the plug on the real game again and again, at random moments of play, and checks that every start comes up with
/// the kingdom of the last save that reached the disk. docs/saves.md says how to run it.
/// </summary>
internal sealed class PlugCommand : ICommand
{
    private static readonly Aim[] Aims = [Aim.StartUp, Aim.Save, Aim.Save, Aim.Battle, Aim.Battle, Aim.SceneChange, Aim.SceneChange, Aim.Kingdom, Aim.Result];

    public Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many times to pull the plug.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Picks the moments and the careless clicks.", DefaultValueFactory = _ => 1 };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var shots = new Option<string?>("--shots") { Description = "Keep a picture of the window from just before each kill in this folder." };
        var aims = new Option<Aim[]>("--aim") { Description = "Pull the plug only at these moments.", AllowMultipleArgumentsPerToken = true };
        var keep = new Option<bool>("--keep") { Description = "Keep the profile, which is otherwise kept only when a run fails." };
        var command = new Command("plug", "Kill the real game at random moments of play, and check that it starts again with the kingdom of its last save.") { runs, seed, size, shots, keep, aims };
        command.SetAction(parsed =>
        {
            var sides = parsed.GetRequiredValue(size).Split('x');
            return Pull(parsed.GetValue(runs), parsed.GetValue(seed), (int.Parse(sides[0]), int.Parse(sides[^1])), parsed.GetValue(shots), parsed.GetValue(keep), parsed.GetValue(aims) is { Length: > 0 } only ? only : Aims);
        });
        return command;
    }

    /// <summary>
    /// A grown kingdom with full mines and stone and gold to spend, so that every run can change it, stars enough on the ladder
    /// for a lost battle to cost one, and no recent wins against the CPU, which meets it with an easier opponent.
    /// </summary>
    private static KingdomSetup Prepared => new KingdomSetup { Level = 5, Islands = 2, Stone = 3000, Gold = 3000, Mana = 150 }.WithTrainingGround(level: 2)
        .With("CurrentStars", 14).With("NumLastThreeBattlesWon", 0)
        .With(eBuilding.GoldStorage, 4, 67f, 69f).With(eBuilding.StoneStorage, 4, 77f, 69f)
        .Change(record =>
        {
            for (var index = 0; index < record.Objects.Count; index++)
            {
                record.Objects[index] = record.Objects[index] is { IsMine: true } mine ? mine with { CurrentResource = 400f } : record.Objects[index];
            }
        });

    private static int Pull(int runs, int seed, (int Width, int Height) size, string? shots, bool keep, Aim[] aims)
    {
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
        }

        var profile = Directory.CreateTempSubdirectory("stonecrown-plug-").FullName;
        Console.WriteLine($"The profile is {profile}");
        var dice = new Random(seed);
        MakeReturningPlayer(profile, size);
        var landmarks = Landmarks.Learn(size, Prepared);
        var disk = KingdomOnDisk.Read(profile);
        var moments = Enum.GetValues<Moment>().ToDictionary(moment => moment, _ => 0);
        var (failed, checkedStarts, drafts) = (0, 0, 0);
        var clock = Stopwatch.StartNew();
        for (var run = 1; run <= runs; run++)
        {
            var aim = dice.GetItems(aims, 1)[0];
            var plugged = new PluggedRun(profile, size, landmarks, dice, shots);
            plugged.Play(disk, aim);
            var after = KingdomOnDisk.Read(profile);
            plugged.Faults.AddRange(after.Faults);
            if (!plugged.WasChecked && disk.Expected is { } was && after.Expected is { } now)
            {
                // A start may have paid a kept result, and saved that, before the plug was pulled again.
                was = disk.Pending is { Id.Length: > 0 } kept && after.Pending is null ? kept.PaidInto(was) : was;
                // Nothing was played, so what a start wrote must be the kingdom that it loaded.
                plugged.Faults.AddRange(was.DifferencesFrom(now, DateTime.Now - was.SavedAt).Select(difference => $"a start changed the kingdom on disk: {difference}"));
            }

            disk = after;
            checkedStarts += plugged.WasChecked ? 1 : 0;
            drafts += disk.WasWriting ? 1 : 0;
            foreach (var moment in plugged.Moments)
            {
                moments[moment]++;
            }

            failed += plugged.Faults.Count > 0 ? 1 : 0;
            var verdict = plugged.Faults.Count == 0 ? "ok    " : "FAILED";
            var notes = string.Join(", ", new[] { plugged.Note, disk.WasWriting ? "a draft was left" : "" }.Where(note => note != ""));
            Console.WriteLine($"{verdict} {run,3} aimed at {aim,-11} hit {string.Join('+', plugged.Moments),-22} {(plugged.WasChecked ? "checked" : "       ")} {disk.Expected?.Summary} {notes}");
            plugged.Faults.ForEach(fault => Console.WriteLine($"         {fault}"));
        }

        Console.WriteLine($"{runs} kills in {clock.Elapsed.TotalMinutes:0.0} min, {checkedStarts} starts checked against the kingdom on disk, " +
            $"{drafts} kills in the middle of writing the preferences; " + string.Join(", ", moments.Select(moment => $"{moment.Key} {moment.Value}")));
        Console.WriteLine($"plug: {runs - failed} passed, {failed} failed");
        if (failed == 0 && !keep)
        {
            Directory.Delete(profile, recursive: true);
        }

        return failed == 0 ? 0 : 1;
    }

    /// <summary>An account on the built-in server of the profile, and a kingdom past the tutorial, as an earlier day left them.</summary>
    internal static void MakeReturningPlayer(string folder, (int Width, int Height) size, KingdomSetup? kingdom = null)
    {
        using var profile = new Profile(folder);
        using var server = GameServer.StartEmbedded(Path.Combine(folder, "server")).Result;
        var setup = new WorldSetup { WaitsForBackgroundWork = true, ScreenSize = new(size.Width, size.Height) };
        var clock = Stopwatch.StartNew();
        void StepUntil(World world, Func<bool> condition)
        {
            for (; !condition(); world.Step())
            {
                if (clock.Elapsed > TimeSpan.FromMinutes(2))
                {
                    throw new TimeoutException("The new account never reached its kingdom.");
                }
            }
        }

        using (var world = GameSession.Start(setup, new TestDevice(profile.FolderFor(null)), server.Address))
        {
            StepUntil(world, () => LiveDataUpdate.Current is not null);
            LiveDataUpdate.Instance.NewUser();
            LiveDataUpdate.Instance.AgreeToTerms();
            StepUntil(world, () => LiveDataUpdate.Current is null);
            (kingdom ?? Prepared).Store();
            SaveLoadMap.Current?.StopSaving();
        }

        // The kingdom is loaded once and saved by the game, so that the first kill finds a save of the game's own making.
        using (var world = GameSession.Start(setup, new TestDevice(profile.FolderFor(null)), server.Address))
        {
            StepUntil(world, () => Scene.Current.Name == "Game_Demo" && SaveLoadMap.Current is not null);
            var settled = Time.Frame + 120;
            StepUntil(world, () => Time.Frame > settled);
            SaveLoadMap.Instance.SaveGame(true);
            world.Step();
        }
    }
}
