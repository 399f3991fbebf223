using SDL;
using SkiaSharp;
using Stonecrown.Desktop.Audio;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Desktop.Rendering;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Desktop.Video;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Video;
using Stonecrown.Scenes;
using static SDL.SDL3;

namespace Stonecrown.Desktop.Windowing;

/// <summary>The game's window. Whoever opens it steps the world; the window reads events for it and draws it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int UsualWidth = 1280;
    private const int UsualHeight = 720;

    /// <summary>
    /// The interface is drawn to fit a screen 768 units high and 1024 wide, so a smaller window draws it smaller: below this
    /// its smallest captions would no longer be readable.
    /// </summary>
    private const int SmallestWidth = 800, SmallestHeight = 600;
    private const int IconSide = 128;

    /// <summary>
    /// By this many frames after a scene's arrival, the shaders that its first frames and the curtain rising over it needed are
    /// compiled, and what ran only for them (the software driver's compiler, most of all) is not run again.
    /// </summary>
    private const int FramesOfArrival = 120;

    private readonly GlWindow _window;
    private readonly Action _draw;
    private World? _world;
    private Scene? _drawn;
    private int _framesSinceArrival;

    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public GameWindow((int Width, int Height)? size = null, bool isHidden = false)
    {
        // The catalogue and the drawing library take a good while to set up the first time, so they do it while the window opens.
        var icon = Task.Run(() => PictureCache.Rasterise((VectorPicture)GameContent.Catalogue.Find<Picture>("Window")!, IconSide));
        SDL_SetAppMetadata("Stonecrown", typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "stonecrown");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        var (width, height) = Fitted(size ?? (UsualWidth, UsualHeight));
        _window = isHidden ? GlWindow.Hidden() : GlWindow.Shown(width, height);
        if (size is null)
        {
            FitToDisplay();
        }

        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        Renderer = new Renderer(_window);
        _draw = Renderer.Draw;
        using var pixels = icon.GetAwaiter().GetResult();
        SetIcon(pixels);
    }

    /// <summary>The smallest window that the interface can be read in.</summary>
    public static (int Width, int Height) Smallest => (SmallestWidth, SmallestHeight);

    public Renderer Renderer { get; }

    /// <summary>Off while a journey plays, so that neither a passing mouse nor a resized window can spoil it.</summary>
    public bool TakesInput { get; init; } = true;

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Handle => _window.Handle;

    /// <summary>The world in front: a world apart hides the one that opened it until it closes.</summary>
    private World Shown => Given.Front;

    private World Given => _world ?? throw new InvalidOperationException("The window has been given no world to show.");

    /// <summary>Makes this the world that the window shows, in place of any before it.</summary>
    public void Show(World world)
    {
        _world = world;
        world.MakeCurrent();
        world.ProvideMachine<IScreenReader>(new ScreenReader(Renderer));
        world.ProvideMachine<IVideoEncoder>(new FfmpegEncoder());
        world.Front.MakeCurrent();
    }

    /// <summary>A fault in drawing is logged like a handler's, and the game goes on.</summary>
    public void Draw()
    {
        const SDL_WindowFlags unseen = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
        if ((SDL_GetWindowFlags(Handle) & unseen) == 0)
        {
            Shown.MakeCurrent();
            Shown.Guard(_draw);
            SDL_GL_SwapWindow(Handle);
            Renderer.Ledger.Mark("swap");
            GiveBackWhatTheLastSceneLeft();
        }
    }

    /// <summary>Saves the world as it stands now as a PNG.</summary>
    public void Screenshot(string path)
    {
        Shown.MakeCurrent();
        var screen = Shown.Service<IScreenReader>();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, screen.EncodePng(screen.Capture()));
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _window.Dispose();
    }

    /// <summary>A scene arrives behind a fade, so the pause goes unseen, and its loading has left the most behind.</summary>
    private void GiveBackWhatTheLastSceneLeft()
    {
        if (_drawn == Scene.Current)
        {
            // The compiles of the scene's first frames brought back the code that was forgotten as it arrived.
            if (++_framesSinceArrival == FramesOfArrival)
            {
                ForgetMappedFiles();
            }
        }
        else
        {
            (_drawn, _framesSinceArrival) = (Scene.Current, 0);
            if (Given.FindService<SoundDevice>() is { } speakers)
            {
                speakers.GiveBackMemory();
            }
            else
            {
                SpareMemory.GiveBack();
            }

            ForgetMappedFiles();
        }
    }

    /// <summary>What the last scene and the way here ran and read once lies in the working set until the files are forgotten.</summary>
    private static void ForgetMappedFiles() => _ = Task.Run(SpareMemory.ForgetMappedFiles);

    /// <summary>Some systems measure windows in pixels, however small those are.</summary>
    /// <summary>The size asked for, widened and heightened to the smallest window where need be.</summary>
    public static (int Width, int Height) Fitted((int Width, int Height) asked) => (Math.Max(asked.Width, SmallestWidth), Math.Max(asked.Height, SmallestHeight));

    private void FitToDisplay()
    {
        SDL_Rect usable;
        var display = SDL_GetDisplayForWindow(Handle);
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            var scale = MathF.Min(SDL_GetDisplayContentScale(display), 0.95f * MathF.Min((float)usable.w / UsualWidth, (float)usable.h / UsualHeight));
            SDL_SetWindowSize(Handle, (int)(UsualWidth * scale), (int)(UsualHeight * scale));
            SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }
    }

    private void SetIcon(SKImage icon)
    {
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32);
        icon.ReadPixels(new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), surface->pixels, surface->pitch);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
