namespace Stonecrown.Workbench.Platforms;

/// <summary>Whether a self-contained build for one runtime carries every native library that the game needs, each built for that system.</summary>
internal static class NativeCheck
{
    /// <summary>One line for each library: what it is for, its file and what it was built for, or what is wrong with it.</summary>
    public static List<(string Line, bool IsFault)> Check(string folder, string runtime)
    {
        var (format, architecture) = Expected(runtime);
        return [.. NativeNeed.All.Select(need =>
        {
            var file = need.FileFor(runtime);
            var path = Path.Combine(folder, file);
            if (!File.Exists(path))
            {
                return ($"{need.Purpose}: {file} is MISSING", true);
            }

            var binary = NativeBinary.Read(path);
            var size = $"{new FileInfo(path).Length / 1024.0 / 1024.0:0.0} MiB";
            return binary.Format == format && binary.Architectures.Contains(architecture)
                ? ($"{need.Purpose}: {file}, {binary.Describe()}, {size}", false)
                : ($"{need.Purpose}: {file} is {binary.Describe()}, NOT {format} {architecture}", true);
        })];
    }

    /// <summary>The format and processor that a runtime identifier names, such as ELF and arm64 for linux-arm64.</summary>
    public static (string Format, string Architecture) Expected(string runtime)
    {
        var parts = runtime.Split('-');
        var format = parts[0] switch
        {
            "win" => "PE",
            "osx" => "Mach-O",
            "linux" => "ELF",
            _ => throw new ArgumentException($"{runtime} names no system that the game is built for."),
        };
        return (format, parts[^1]);
    }
}
