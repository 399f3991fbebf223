using System.Diagnostics;

namespace Stonecrown.Workbench.Platforms;

/// <summary>Self-contained builds of the game, one folder for each runtime, kept out of the repository under artifacts.</summary>
internal static class Publisher
{
    public static readonly string[] Runtimes = ["linux-x64", "linux-arm64", "win-x64", "osx-x64", "osx-arm64"];

    public static string DefaultFolder => Repository.Path("artifacts", "publish");

    /// <summary>Publishes the game for the runtime into its own folder under <paramref name="folder"/>, and returns that folder.</summary>
    /// <exception cref="InvalidOperationException">The publish failed; the message holds what it said.</exception>
    public static string Publish(string runtime, string folder)
    {
        var output = Path.Combine(folder, runtime);
        string[] arguments =
        [
            "publish", Repository.Path("src", "Stonecrown.Desktop"), "-c", "Release", "-r", runtime, "--self-contained",
            "-o", output, "--nologo", "-v", "quiet",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"dotnet publish for {runtime} failed:\n{printed.Result}{errors}");
    }
}
