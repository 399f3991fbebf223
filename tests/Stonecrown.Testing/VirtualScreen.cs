using System.Diagnostics;

namespace Stonecrown.Testing;

/// <summary>An X server of the tests' own, so that their clicks never land on a developer's desktop.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    public VirtualScreen()
    {
        _server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -nolisten tcp -screen 0 1280x720x24") { RedirectStandardOutput = true })!;
        Display = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this screen.</summary>
    public string Do(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["DISPLAY"] = Display }, RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return output.Trim();
    }

    /// <summary>Sends a signal as the shell's kill does, which .NET can only do for the one that ends a process at once.</summary>
    public static void Signal(Process process, string signal) => Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"])!.WaitForExit();

    public void Dispose()
    {
        Signal(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
    }
}
