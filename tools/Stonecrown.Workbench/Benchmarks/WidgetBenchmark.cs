/*
 * Measures how many milliseconds a tree of widgets adds to drawing a frame, for the HUD, the shop
 * and a hundred health bars. Run opens one window and hands it to Cost with a builder for each
 * figure; Cost builds the tree in a fresh world and draws it visible and invisible by turns. Run
 * is lazy, so each figure is measured as the caller asks for it, and the window stays open between
 * them.
 */
using System.Diagnostics;
using Stonecrown.Art.Theme;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Scenes;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>What the interface adds to a frame of 1280 by 720.</summary>
internal sealed class WidgetBenchmark : IBenchmark
{
    private const int Frames = 200;

    public string Name => "widgets";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var window = new GameWindow((1280, 720)) { TakesInput = false };
        yield return ("hud_ms", Cost(window, PieceExhibits.Hud));
        yield return ("panel_ms", Cost(window, PieceExhibits.Shop));
        yield return ("hundred_health_bars_ms", Cost(window, HealthBars));
    }

    /// <summary>
    /// The bars stand in ten columns and ten rows by whole-number division: bar 37 has column 7 and
    /// row 3, so it stands at x 15 and y -6, filled to 0.37.
    /// </summary>
    private static Node HealthBars() => new Node("Army")
    {
        new Node("Camera") { Tag = Camera.MainTag }.With(new Camera { Background = Colour.Clear }),
        Enumerable.Range(0, 100).Select(i =>
            new WorldCanvas { new Bar(Theme.Green, 10f) { Width = 50f, Fraction = i / 100f } }.At(i % 10 * 6f - 27f, i / 10 * 3f - 15f, 60f)),
    };

    /// <summary>Frames with and without the widgets take turns, so that a busy machine slows both alike.</summary>
    private static double Cost(GameWindow window, Func<Node> build)
    {
        using var game = new TestWorld(GameContent.Catalogue);
        window.Show(game.World);
        var canvases = Scene.Add(build()).Tree().OfType<Canvas>().ToList();
        double Frame(float opacity)
        {
            canvases.ForEach(canvas => canvas.Opacity = opacity);
            game.Step();
            // The clock starts after the world's step, so the cost of updating the widgets stays
            // out of the figure and only Draw is timed.
            var start = Stopwatch.GetTimestamp();
            window.Draw();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // The middle of the 200 sorted differences is taken, so a few frames that stall do not
        // move the figure as they would a mean.
        return Enumerable.Range(0, Frames).Select(_ => Frame(1f) - Frame(0f)).Order().ElementAt(Frames / 2);
    }
}
