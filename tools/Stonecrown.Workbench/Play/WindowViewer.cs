using Stonecrown.Desktop;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Play;

/// <summary>Draws a journey: into a window to be watched, into numbered PNG files, or both.</summary>
internal sealed class WindowViewer : IViewer, IDisposable
{
    private const int FramesPerDrawing = 4;

    private readonly string _journey;
    private readonly bool _isWatched;
    private readonly string? _shotFolder;
    private readonly GlWindow _window;
    private readonly Renderer _renderer;
    private World? _shown;
    private int _shots;

    public WindowViewer(string journey, Vector2 size, bool isWatched, string? shotFolder)
    {
        (_journey, _isWatched, _shotFolder) = (journey, isWatched, shotFolder);
        _window = isWatched ? GlWindow.Shown((int)size.X, (int)size.Y) : GlWindow.Hidden();
        _renderer = new Renderer(_window);
    }

    public void Show(World world)
    {
        _shown = world;
        if (_isWatched && Time.Frame % FramesPerDrawing == 0)
        {
            _renderer.Draw();
        }
    }

    public void Photograph(World world, string name)
    {
        if (_shotFolder is null)
        {
            return;
        }

        // Portraits are rendered a few to a frame, after they are first asked for.
        for (var frame = 0; frame < 6; frame++)
        {
            _renderer.Capture();
        }

        var path = Path.Combine(Directory.CreateDirectory(_shotFolder).FullName, $"{_journey}-{++_shots:00}-{name}.png");
        File.WriteAllBytes(path, _renderer.EncodePng(_renderer.Capture()));
        Console.WriteLine(path);
    }

    public void PhotographFailure()
    {
        if (_shown is not null)
        {
            _shown.MakeCurrent();
            Photograph(_shown, "failed");
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
