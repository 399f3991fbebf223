using System.Diagnostics;

namespace Stonecrown.Server.Tests;

/// <summary>
/// A PostgreSQL of the test's own, as tools/with-postgres makes one, which the test may stop and start again. It listens
/// only on a socket in a private folder, and is gone when disposed.
/// </summary>
internal sealed class ThrowAwayPostgres : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stonecrown-postgres-").FullName;
    private readonly string _bin;

    private ThrowAwayPostgres(string bin) => _bin = bin;

    public string ConnectionString => $"Host={_folder};Username=stonecrown;Database=postgres";

    private const string Installed = "/usr/lib/postgresql";

    private static bool IsRoot => Environment.UserName == "root";

    public static async Task<ThrowAwayPostgres> Create()
    {
        var initdb = (Directory.Exists(Installed) ? Directory.EnumerateDirectories(Installed) : [])
            .Select(version => Path.Combine(version, "bin", "initdb")).Where(File.Exists).OrderBy(path => path, StringComparer.Ordinal)
            .LastOrDefault() ?? throw new InvalidOperationException(
                "A PostgreSQL of the test's own needs PostgreSQL installed: run the tests as ./test.sh does, which installs it.");
        var postgres = new ThrowAwayPostgres(Path.GetDirectoryName(initdb)!);
        if (IsRoot)
        {
            await Run("chown", "postgres", postgres._folder);
        }

        await postgres.AsOwner("initdb", "--pgdata=data", "--username=stonecrown", "--auth=trust", "--encoding=UTF8", "--locale=C", "--no-sync");
        await postgres.Start();
        return postgres;
    }

    public Task Start() => AsOwner(
        "pg_ctl", "start", "--pgdata=data", "--log=log", "--wait", $"--options=-c listen_addresses='' -c unix_socket_directories='{_folder}'");

    /// <summary>As a host stops it: open connections are told that it is shutting down, and new ones are refused.</summary>
    public Task Stop() => AsOwner("pg_ctl", "stop", "--pgdata=data", "--mode=fast", "--wait");

    public async ValueTask DisposeAsync()
    {
        // Stopped already, if the test ended in an outage, which leaves nothing to do.
        await AsOwner(["pg_ctl", "stop", "--pgdata=data", "--mode=immediate"], check: false);
        Directory.Delete(_folder, recursive: true);
    }

    private Task AsOwner(params string[] command) => AsOwner(command, check: true);

    private Task AsOwner(string[] command, bool check) => IsRoot
        ? Run("runuser", ["-u", "postgres", "--", Path.Combine(_bin, command[0]), .. command[1..]], _folder, check)
        : Run(Path.Combine(_bin, command[0]), command[1..], _folder, check);

    private static Task Run(string program, params string[] arguments) => Run(program, arguments, null, check: true);

    private static async Task Run(string program, string[] arguments, string? folder, bool check)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder ?? "" };
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(!check || process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {await printed}{errors}");
    }
}
