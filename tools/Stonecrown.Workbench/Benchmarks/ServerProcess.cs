/*
 * Starts a server as a child process, learns its address from the first line that it prints, and
 * owns both the process and its temporary folder until DisposeAsync removes them. Start blocks
 * until that line comes, so a caller gets a server that has already announced its address.
 */
using System.Diagnostics;
using Stonecrown.Server;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>The server's executable in a data folder of its own, on a free loopback port.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, string folder, Uri address) => (_process, Folder, Address) = (process, folder, address);

    public string Folder { get; }

    public Uri Address { get; }

    public static ServerProcess Start(params string[] settings)
    {
        var folder = Directory.CreateTempSubdirectory("stonecrown-bench-").FullName;
        // Port 0 lets the system pick a free port. The limits are raised because the bench's
        // clients all come from one address.
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location, "--Listen", "http://127.0.0.1:0", "--DataFolder", folder,
            "--NewAccountsPerMinute", "10000", "--RelaySocketsPerAddress", "10000", "--RelayNegotiationsPerAddress", "1000000", .. settings,
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };

        // The server runs with the collector that it ships with, whatever the bench's own process was given.
        foreach (var setting in start.Environment.Keys.Where(key => key.StartsWith("DOTNET_gc", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(setting);
        }

        var process = Process.Start(start)!;
        // The last word of this line must be the address. Null means that the output ended without
        // a line.
        var greeting = process.StandardOutput.ReadLine();
        if (greeting is null)
        {
            process.Kill();
            throw new InvalidOperationException("The server did not start.");
        }

        // Keeps emptying the pipe, since a full one would block the server. It goes to the error
        // stream because the bench's standard output may be read as figures.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
        return new ServerProcess(process, folder, new Uri(greeting.Split(' ')[^1]));
    }

    public async ValueTask DisposeAsync()
    {
        // The process must be gone before its folder is deleted, as it may still hold files there.
        _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
