using System.Diagnostics;
using Stonecrown.Art;
using Stonecrown.Desktop;
using Stonecrown.Scenes;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>What the interface adds to a frame of 1280 by 720, over drawing nothing and reading it back.</summary>
internal sealed class WidgetBenchmark : IBenchmark
{
    private const int Frames = 200;

    public string Name => "widgets";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var window = GlWindow.Hidden();
        using var renderer = new Renderer(window);
        var empty = MedianFrame(renderer, () => new Node());
        yield return ("hud_ms", MedianFrame(renderer, PieceExhibits.Hud) - empty);
        yield return ("panel_ms", MedianFrame(renderer, PieceExhibits.Shop) - empty);
        yield return ("hundred_health_bars_ms", MedianFrame(renderer, HealthBars) - empty);
    }

    private static Node HealthBars() => new Node("Army")
    {
        new Node("Camera") { Tag = Camera.MainTag }.With(new Camera { Background = Colour.Clear }),
        Enumerable.Range(0, 100).Select(i =>
            new WorldCanvas { new Bar(Theme.Green, 10f) { Width = 50f, Fraction = i / 100f } }.At(i % 10 * 6f - 27f, i / 10 * 3f - 15f, 60f)),
    };

    private static double MedianFrame(Renderer renderer, Func<Node> build)
    {
        using var game = new TestWorld(GameContent.Catalogue);
        Scene.Add(build());
        List<double> times = [];
        while (times.Count < Frames)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            renderer.Capture();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times.Order().ElementAt(Frames / 2);
    }
}
