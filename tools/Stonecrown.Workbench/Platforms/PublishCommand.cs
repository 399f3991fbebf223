/*
 * Turns a command line into one build after another and a report on the console. Create parses the
 * runtimes and the folder and hands them to PublishAll, which has Publisher build each runtime and
 * then runs four checks over the folder that it returns. A runtime that fails does not keep the
 * later ones from being built, and the exit code is 0 only when none failed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// Publishes the game self-contained for each system that it ships for, and lists the native libraries that each build
/// carries and what it needs from the system. docs/platforms.md says what has been run where.
/// </summary>
internal sealed class PublishCommand : ICommand
{
    public Command Create()
    {
        var runtimes = new Argument<string[]>("runtimes") { Description = "Runtime identifiers; all five by default.", Arity = ArgumentArity.ZeroOrMore };
        var output = new Option<string?>("--out") { Description = "Where the builds go, a folder for each runtime; artifacts/publish by default." };
        var command = new Command("publish", "Publish the game self-contained for Linux, Windows and macOS, and check that each build carries its native libraries.") { runtimes, output };
        command.SetAction(parsed =>
        {
            var only = parsed.GetValue(runtimes) is { Length: > 0 } named ? named : Publisher.Runtimes;
            return PublishAll(only, parsed.GetValue(output) ?? Publisher.DefaultFolder);
        });
        return command;
    }

    private static int PublishAll(string[] runtimes, string folder)
    {
        var failed = 0;
        foreach (var runtime in runtimes)
        {
            var clock = Stopwatch.StartNew();
            string build;
            try
            {
                build = Publisher.Publish(runtime, folder);
            }
            catch (InvalidOperationException failure)
            {
                // Without a build there is nothing to check, so the loop moves on. Only this
                // exception type is caught, and only from the publish: one thrown by the checks
                // below ends the whole command.
                Console.WriteLine($"FAILED {runtime}: {failure.Message}");
                failed++;
                continue;
            }

            List<(string Line, bool IsFault)> findings =
                [.. NativeCheck.Check(build, runtime), .. BuildRules.Check(build, runtime), .. ProgramLooks.Check(build, runtime), .. SystemNeeds.Check(build, runtime)];
            var faulty = findings.Any(finding => finding.IsFault);
            // Bytes of the whole tree, so 157,286,400 print as 150.0 MiB.
            var size = Directory.EnumerateFiles(build, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / 1024.0 / 1024.0;
            Console.WriteLine($"{(faulty ? "FAILED" : "ok    ")} {runtime} in {clock.Elapsed.TotalSeconds:0} s, {size:0.0} MiB in {build}");
            findings.ForEach(finding => Console.WriteLine($"         {finding.Line}"));
            // Several faults in one build still add one, which keeps passed and failed summing to
            // the runtimes.
            failed += faulty ? 1 : 0;
        }

        Console.WriteLine($"publish: {runtimes.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
