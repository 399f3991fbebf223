/*
 * Builds the "bench" command, which finds the benchmarks by their interface, runs the one named
 * and prints its figures.
 */
using System.CommandLine;
using Stonecrown.Engine.Core;

namespace Stonecrown.Workbench.Benchmarks;

internal sealed class BenchCommand : ICommand
{
    public Command Create()
    {
        // The names serve as keys, so two benchmarks with the same name would make this throw.
        var benchmarks = Implementations.Of<IBenchmark>(typeof(IBenchmark).Assembly).ToDictionary(benchmark => benchmark.Name);
        var name = new Argument<string>("name").AcceptOnlyFromAmong([.. benchmarks.Keys]);
        var shots = new Option<string?>("--shots") { Description = "Keep a picture of the bench's last frame in this folder, where the bench draws one." };
        var command = new Command("bench", "Measure something and print its figures.") { name, shots };
        command.SetAction(parsed =>
        {
            var benchmark = benchmarks[parsed.GetRequiredValue(name)];
            if (benchmark is IPictured pictured)
            {
                // Set before Run, which reads it; without the option it is null and no picture is
                // kept.
                pictured.Shots = parsed.GetValue(shots);
            }

            foreach (var (figure, value) in benchmark.Run())
            {
                // Keeps at most three decimals: 16.66667 prints as 16.667, and 3.0 as 3.
                Console.WriteLine($"{figure}: {value:0.###}");
            }
        });
        return command;
    }
}
