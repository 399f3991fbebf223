/*
 * Builds the check command, which finds the content checks in this assembly, runs them in parallel
 * and prints their problems in the order of the checks. The exit code is 1 if there is a problem,
 * so that a script can stop on it.
 */
using System.CommandLine;
using Stonecrown.Engine.Core;
using Stonecrown.Scenes;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Checks;

internal sealed class CheckCommand : ICommand
{
    public Command Create()
    {
        var command = new Command("check", "Lint the content: sheets, texts, settings, art, sounds and scene references.");
        command.SetAction(_ =>
        {
            var checks = Implementations.Of<IContentCheck>(typeof(IContentCheck).Assembly).ToList();
            var problems = checks.AsParallel().AsOrdered().SelectMany(Run).ToList();
            problems.ForEach(Console.WriteLine);
            Console.WriteLine($"{checks.Count} checks, {problems.Count} problems");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Run(IContentCheck check)
    {
        // Each check gets a world of its own, and its lazy results are drawn out before that world
        // is disposed. Errors logged in the world count as problems too.
        using var world = new TestWorld(GameContent.Catalogue);
        List<string> problems = [.. check.Problems(GameContent.Catalogue), .. world.Log.TakeErrors()];
        return [.. problems.Distinct().Select(problem => $"{check.GetType().Name}: {problem}")];
    }
}
