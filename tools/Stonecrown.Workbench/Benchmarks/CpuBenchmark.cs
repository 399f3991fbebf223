using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>How often a plain scripted player beats each difficulty of the CPU.</summary>
internal sealed class CpuBenchmark : IBenchmark
{
    private const int Battles = 20;

    public string Name => "cpu";

    public IEnumerable<(string Figure, double Value)> Run() => Enum.GetValues<eCpuDifficulty>().Reverse()
        .Select(difficulty => ($"win_percent_{difficulty}".ToLowerInvariant(), 100.0 * CpuTrial.Wins(difficulty, Battles) / Battles));
}
