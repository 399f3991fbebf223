namespace Stonecrown.Workbench.Benchmarks;

/// <summary>A measurement that <c>./dev bench NAME</c> runs.</summary>
internal interface IBenchmark
{
    string Name { get; }

    IEnumerable<(string Figure, double Value)> Run();
}
