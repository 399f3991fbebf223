using SDL;
using static SDL.SDL3;

namespace Stonecrown.Desktop.Windowing;

/// <summary>A native window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;

    private GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        // The offscreen driver would happily run a game that nobody can see.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } ? "wayland,x11" : "x11");
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"Stonecrown needs a display and found none ({SDL_GetError()}).");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow("Stonecrown", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new StartupException($"Stonecrown needs OpenGL 3.3 and could not get it ({reason}).");
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>For drawing to pictures only.</summary>
    public static GlWindow Hidden() => new(64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    public static GlWindow Shown(int width, int height) =>
        new(width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    public void Dispose()
    {
        if (_context is not null)
        {
            SDL_GL_DestroyContext(_context);
        }

        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// A second context, sharing this one's buffers, pictures and shaders, for another thread to draw with; null where the
    /// driver will not give one. This window's own context stays current on the calling thread.
    /// </summary>
    internal nint ShareContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var shared = SDL_GL_CreateContext(Handle);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(Handle, _context);
        return (nint)shared;
    }

    /// <summary>Makes a context of <see cref="ShareContext"/> current on the calling thread, or none.</summary>
    internal bool MakeCurrent(nint shared) => SDL_GL_MakeCurrent(Handle, (SDL_GLContextState*)shared);

    internal static void DestroyContext(nint shared) => SDL_GL_DestroyContext((SDL_GLContextState*)shared);

    /// <summary>Under X11 the loader answers to any name, and Skia would then call an EGL that isn't in use.</summary>
    internal nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
