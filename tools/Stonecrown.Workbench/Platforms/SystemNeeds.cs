using System.Text;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// What a build needs from the system that it runs on: the libraries that its native libraries link against and it does not
/// carry, read from their headers, and those that the runtime and SDL load by name as the game runs, which no header lists.
/// </summary>
internal static class SystemNeeds
{
    /// <summary>Loaded by name while the game runs. Each must still be named inside some library of the build.</summary>
    public static IReadOnlyList<(string System, string What, string[] Names)> Loaded { get; } =
    [
        ("linux", "ICU, for text in the player's language (without it the game stops at once)", ["libicuuc.so", "libicui18n.so"]),
        ("linux", "OpenSSL 3, for hashes, keys and https", ["libssl.so.3"]),
        ("linux", "X11, for the window", ["libX11.so.6", "libXext.so.6", "libXcursor.so.1", "libXi.so.6", "libXfixes.so.3", "libXrandr.so.2", "libXss.so.1", "libXtst.so.6", "libX11-xcb.so.1"]),
        ("linux", "D-Bus, through which the window holds off the screen saver (without it the game goes on)", ["libdbus-1.so.3"]),
        ("linux", "OpenGL 3.3, from the graphics driver", ["libGL.so.1"]),
        ("linux", "ALSA, PulseAudio or PipeWire, for sound (without them the game is silent)", ["libasound.so.2", "libpulse.so.0", "libpipewire-0.3.so.0"]),
        ("win", "OpenGL 3.3, from the graphics driver", ["opengl32.dll"]),
        ("osx", "OpenGL 3.3, from the system", ["OpenGL.framework"]),
    ];

    /// <summary>The runtime's tracing, which it loads only where the system has what this needs, and otherwise goes without.</summary>
    private const string Tracing = "libcoreclrtraceptprovider.so";

    /// <summary>Lines for the publish's report: what is linked, then what is loaded, and a fault for a loaded name that no library names any more.</summary>
    public static List<(string Line, bool IsFault)> Check(string folder, string runtime)
    {
        var system = runtime.Split('-')[0];
        var libraries = NativeLibraries(folder, system).ToList();
        var linked = Linked(folder, libraries.Where(library => Path.GetFileName(library) != Tracing));
        List<(string Line, bool IsFault)> findings = [($"from the system, linked: {string.Join(", ", linked)}", false)];
        if (libraries.Exists(library => Path.GetFileName(library) == Tracing))
        {
            var extra = Linked(folder, [Path.Combine(folder, Tracing)]).Except(linked);
            findings.Add(($"from the system, if it is there, for the runtime's tracing: {string.Join(", ", extra)}", false));
        }

        var contents = libraries.Select(File.ReadAllBytes).ToList();
        foreach (var (_, what, names) in Loaded.Where(need => need.System == system))
        {
            var unnamed = names.Where(name => !contents.Exists(content => content.AsSpan().IndexOf(Encoding.ASCII.GetBytes(name)) >= 0)).ToList();
            findings.Add(unnamed.Count == 0
                ? ($"from the system, loaded: {what}: {string.Join(", ", names)}", false)
                : ($"from the system, loaded: {what}: no library of the build names {string.Join(", ", unnamed)} any longer", true));
        }

        return findings;
    }

    /// <summary>Every library that the build's native libraries link against and that it does not carry, in order.</summary>
    public static List<string> Linked(string folder, IEnumerable<string> libraries)
    {
        var carried = Directory.EnumerateFiles(folder).Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return [.. libraries.SelectMany(NativeImports.Read)
            .Where(name => !carried.Contains(Path.GetFileName(name)))
            .Distinct(StringComparer.OrdinalIgnoreCase)
            .Order(StringComparer.OrdinalIgnoreCase)];
    }

    private static IEnumerable<string> NativeLibraries(string folder, string system) => Directory.EnumerateFiles(folder).Where(file => system switch
    {
        "win" => file.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".exe", StringComparison.OrdinalIgnoreCase),
        "osx" => file.EndsWith(".dylib", StringComparison.Ordinal),
        _ => file.EndsWith(".so", StringComparison.Ordinal),
    } || Path.GetFileName(file) == BuildRules.Program);
}
