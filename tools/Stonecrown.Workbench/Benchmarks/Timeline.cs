using System.Globalization;
using System.Text.RegularExpressions;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>The steps of one start of the game, read from a log that kept its timeline, in milliseconds from the launch.</summary>
internal sealed partial class Timeline
{
    private readonly List<Step> _steps;

    private Timeline(List<Step> steps) => _steps = steps;

    /// <param name="log">The game's log, kept with its timeline.</param>
    /// <param name="launched">When the process was started, by this machine's clock, which is also the log's.</param>
    public static Timeline Read(string log, DateTimeOffset launched)
    {
        List<Step> steps = [];
        foreach (var line in File.ReadLines(log))
        {
            if (LogLine().Match(line) is { Success: true } match)
            {
                var written = DateTime.ParseExact(match.Groups["at"].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                steps.Add(new Step(
                    (written - launched.LocalDateTime).TotalMilliseconds,
                    match.Groups["text"].Value,
                    int.Parse(match.Groups["methods"].Value, CultureInfo.InvariantCulture),
                    double.Parse(match.Groups["compiling"].Value, CultureInfo.InvariantCulture),
                    double.Parse(match.Groups["owntime"].Value, CultureInfo.InvariantCulture),
                    int.Parse(match.Groups["thread"].Value, CultureInfo.InvariantCulture)));
            }
        }

        return new Timeline(steps);
    }

    public void Print()
    {
        Console.WriteLine("timeline:");
        foreach (var step in _steps)
        {
            Console.WriteLine($"  {step.At,6:0} ms  {step.Text[..Math.Min(step.Text.Length, 110)],-60}  compiled {step.Methods,5} methods in {step.Compiling,4:0} ms, {step.CompilingHere,4:0} ms on thread {step.Thread}");
        }
    }

    /// <summary>How long compiling took by the time <paramref name="arrival"/> was logged, and how the scene was made.</summary>
    public IEnumerable<(string Figure, double Value)> Figures(string arrival, string scene)
    {
        var arrived = _steps.First(step => step.Text.StartsWith(arrival, StringComparison.Ordinal));
        yield return ("compiled_methods", arrived.Methods);
        yield return ("compiled_ms", arrived.Compiling);
        yield return ("compiled_on_main_thread_ms", arrived.CompilingHere);
        if (_steps.LastOrDefault(step => step.At <= arrived.At && step.Text.StartsWith($"Made {scene}:", StringComparison.Ordinal)) is { } made
            && MadeLine().Match(made.Text) is { Success: true } parts)
        {
            yield return ("scene_built_ms", double.Parse(parts.Groups["built"].Value, CultureInfo.InvariantCulture));
            yield return ("scene_started_ms", double.Parse(parts.Groups["started"].Value, CultureInfo.InvariantCulture));
            yield return ("scene_first_drawn_ms", arrived.At - made.At);
        }
    }

    [GeneratedRegex(@"^(?<at>\S+ \S+) \w+: (?<text>.*) \[compiled (?<methods>\d+) methods in (?<compiling>\d+) ms, \d+ in (?<owntime>\d+) ms on thread (?<thread>\d+)\]$")]
    private static partial Regex LogLine();

    [GeneratedRegex(@"built in (?<built>\d+) ms, started in (?<started>\d+) ms")]
    private static partial Regex MadeLine();

    /// <param name="Compiling">On every thread so far.</param>
    /// <param name="CompilingHere">On the thread that logged the step.</param>
    private sealed record Step(double At, string Text, int Methods, double Compiling, double CompilingHere, int Thread);
}
