using System.CommandLine;

namespace Stonecrown.Workbench.Benchmarks;

internal sealed class BenchCommand : ICommand
{
    public Command Create()
    {
        var benchmarks = Implementations.Of<IBenchmark>(typeof(IBenchmark).Assembly).ToDictionary(benchmark => benchmark.Name);
        var name = new Argument<string>("name").AcceptOnlyFromAmong([.. benchmarks.Keys]);
        var command = new Command("bench", "Measure something and print its figures.") { name };
        command.SetAction(parsed =>
        {
            foreach (var (figure, value) in benchmarks[parsed.GetRequiredValue(name)].Run())
            {
                Console.WriteLine($"{figure}: {value:0.###}");
            }
        });
        return command;
    }
}
