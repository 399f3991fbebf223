namespace Stonecrown.Workbench.Platforms;

/// <summary>What a build must be besides complete: the Windows game a windowed program, and no debug symbols but the game's own.</summary>
internal static class BuildRules
{
    public const string Program = "Stonecrown.Desktop";

    public static List<(string Line, bool IsFault)> Check(string folder, string runtime)
    {
        List<(string Line, bool IsFault)> findings = [];
        foreach (var symbols in Directory.EnumerateFiles(folder, "*.pdb", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith("Stonecrown.", StringComparison.Ordinal)))
        {
            findings.Add(($"debug symbols that no player needs: {Path.GetFileName(symbols)}, {new FileInfo(symbols).Length / 1024.0 / 1024.0:0.0} MiB", true));
        }

        if (runtime.StartsWith("win-", StringComparison.Ordinal))
        {
            var program = Path.Combine(folder, Program + ".exe");
            findings.Add(File.Exists(program) && NativeImports.Subsystem(program) == NativeImports.WindowedSubsystem
                ? ($"{Program}.exe is a windowed program", false)
                : ($"{Program}.exe is NOT a windowed program: a console would open beside the game", true));
        }

        return findings;
    }
}
