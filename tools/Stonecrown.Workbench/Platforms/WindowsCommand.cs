using System.CommandLine;
using System.Diagnostics;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// Plays the Windows build under Wine from outside, as a player would: from an empty Windows profile through the terms, the
/// intro and the first battle to the kingdom, then quits it and starts it again, which must come back to the same kingdom;
/// and on a profile moved over from Linux. docs/platforms.md says how to run it.
/// </summary>
internal sealed class WindowsCommand : ICommand
{
    private const string Runtime = "win-x64";

    public Command Create()
    {
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var shots = new Option<string?>("--shots") { Description = "Keep a picture of the window every few seconds in this folder." };
        var build = new Option<string?>("--build") { Description = "Play this Windows build instead of publishing one." };
        var keep = new Option<bool>("--keep") { Description = "Keep the Wine prefix, which is otherwise kept only when the run fails." };
        var command = new Command("windows", "Publish the Windows build and play it under Wine from an empty profile to the kingdom and back.") { size, shots, build, keep };
        command.SetAction(parsed =>
        {
            var sides = parsed.GetRequiredValue(size).Split('x');
            return Play((int.Parse(sides[0]), int.Parse(sides[^1])), parsed.GetValue(shots), parsed.GetValue(build), parsed.GetValue(keep));
        });
        return command;
    }

    private static int Play((int Width, int Height) size, string? shots, string? build, bool keep)
    {
        var clock = Stopwatch.StartNew();
        Packages.Install(shots is null ? ["xdotool"] : ["xdotool", "imagemagick"]);
        build ??= Publisher.Publish(Runtime, Publisher.DefaultFolder);
        var findings = NativeCheck.Check(build, Runtime);
        findings.ForEach(finding => Console.WriteLine($"{build}: {finding.Line}"));
        if (findings.Any(finding => finding.IsFault))
        {
            return 1;
        }

        Console.WriteLine($"Learning the road in a window of {size.Width}x{size.Height}, without a window");
        var road = FirstRoad.Learn(size);
        road.ForEach(leg => Console.WriteLine($"  {leg.Start}: {string.Join(", ", leg.Gestures)}"));
        var wine = Wine.Make();
        Console.WriteLine($"The Wine prefix is {wine.Prefix}");
        var run = new WindowsRun(wine, Path.Combine(build, "Stonecrown.Desktop.exe"), size, shots);
        try
        {
            run.Play(road);
        }
        finally
        {
            wine.Close(keep: keep || run.Faults.Count > 0);
        }

        run.Notes.ForEach(note => Console.WriteLine($"  {note}"));
        run.Faults.ForEach(fault => Console.WriteLine($"FAULT {fault}"));
        Console.WriteLine($"Published, learnt and played in {clock.Elapsed.TotalMinutes:0.0} min");
        Console.WriteLine($"windows: {(run.Faults.Count == 0 ? "1 passed, 0 failed" : "0 passed, 1 failed")}");
        return run.Faults.Count == 0 ? 0 : 1;
    }
}
