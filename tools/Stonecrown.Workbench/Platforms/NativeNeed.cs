namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// A native library that the game cannot start without, as a self-contained build must carry it. OpenGL is not among them:
/// it comes from the system's driver.
/// </summary>
/// <param name="Purpose">What the game uses it for.</param>
/// <param name="WindowsFile">Its file on Windows.</param>
/// <param name="UnixFile">Its file on Linux and macOS, less the ending.</param>
internal sealed record NativeNeed(string Purpose, string WindowsFile, string UnixFile)
{
    public static IReadOnlyList<NativeNeed> All { get; } =
    [
        new("window, input and sound (SDL3)", "SDL3.dll", "libSDL3"),
        new("drawing (Skia)", "libSkiaSharp.dll", "libSkiaSharp"),
        new("text shaping (HarfBuzz)", "libHarfBuzzSharp.dll", "libHarfBuzzSharp"),
        new("database (SQLite)", "e_sqlite3.dll", "libe_sqlite3"),
        new("the .NET runtime", "coreclr.dll", "libcoreclr"),
    ];

    public string FileFor(string runtime) =>
        runtime.StartsWith("win-", StringComparison.Ordinal) ? WindowsFile
        : runtime.StartsWith("osx-", StringComparison.Ordinal) ? UnixFile + ".dylib"
        : UnixFile + ".so";
}
