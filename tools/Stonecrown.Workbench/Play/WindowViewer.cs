using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Play;

/// <summary>Draws a journey: into a window to be watched, into numbered PNG files, or both.</summary>
internal sealed class WindowViewer(string journey, Vector2 size, bool isWatched, string? shotFolder) : IViewer, IDisposable
{
    private const int FramesPerDrawing = 4;

    private readonly GameWindow _window = new(((int)size.X, (int)size.Y), isHidden: !isWatched) { TakesInput = false };
    private World? _shown;
    private int _shots;

    public void Show(World world)
    {
        TurnTo(world);
        if (isWatched && Time.Frame % FramesPerDrawing == 0)
        {
            _window.ReadEvents();
            _window.Draw();
        }
    }

    public void Photograph(World world, string name)
    {
        if (shotFolder is not null)
        {
            var path = Path.Combine(shotFolder, $"{journey}-{++_shots:00}-{name}.png");
            TurnTo(world);
            _window.Screenshot(path);
            Console.WriteLine(path);
        }
    }

    public void PhotographFailure()
    {
        if (_shown is not null)
        {
            Photograph(_shown, "failed");
        }
    }

    public void Dispose() => _window.Dispose();

    /// <summary>Hands the window a world only when it is another one: handing it over makes it current, which would pull a journey
    /// out of the world apart that stands in front of it.</summary>
    private void TurnTo(World world)
    {
        if (!ReferenceEquals(_shown, world))
        {
            _window.Show(_shown = world);
        }
    }
}
