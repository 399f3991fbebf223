namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// What a build must be besides complete: the Windows game a windowed program, no debug symbols but the game's own, and
/// nothing of the standalone server's program, since the game runs its server from the server's assembly.
/// </summary>
internal static class BuildRules
{
    public const string Program = "Stonecrown.Desktop";

    private static readonly string[] ServerProgramFiles = ["Stonecrown.Server", "Stonecrown.Server.exe", "Stonecrown.Server.runtimeconfig.json"];

    public static List<(string Line, bool IsFault)> Check(string folder, string runtime)
    {
        List<(string Line, bool IsFault)> findings = [];
        foreach (var symbols in Directory.EnumerateFiles(folder, "*.pdb", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith("Stonecrown.", StringComparison.Ordinal)))
        {
            findings.Add(($"debug symbols that no player needs: {Path.GetFileName(symbols)}, {new FileInfo(symbols).Length / 1024.0 / 1024.0:0.0} MiB", true));
        }

        foreach (var server in ServerProgramFiles.Where(name => File.Exists(Path.Combine(folder, name))))
        {
            findings.Add(($"{server} belongs to the standalone server, which the game does not start", true));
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
