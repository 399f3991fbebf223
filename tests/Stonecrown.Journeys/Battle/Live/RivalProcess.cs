using System.Diagnostics;
using System.Text.Json;
using Stonecrown.Testing;

namespace Stonecrown.Journeys;

/// <summary>
/// A <see cref="Duellist"/> in a process of its own, which is this assembly run as a program. Orders and views pass through its standard
/// streams; the battle passes only through the relay.
/// </summary>
internal sealed class RivalProcess(Uri server, string name, int wall) : IDisposable
{
    private readonly TemporaryFolder _scratch = new();

    private Process Process => field ??= Launch();

    public bool IsAlive { get; private set; } = true;

    public DuelView Obey(DuelOrder order)
    {
        Process.StandardInput.WriteLine(order);
        var answer = Process.StandardOutput.ReadLine();
        return answer is ['{', ..] ? JsonSerializer.Deserialize<DuelView>(answer)! : throw new InvalidOperationException($"{name} failed: {answer}");
    }

    /// <summary>Without a goodbye, as a crash or a power cut would.</summary>
    public void Kill()
    {
        IsAlive = false;
        Process.Kill();
        Process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Process.Dispose();
        _scratch.Dispose();
    }

    private static void Main(string[] args)
    {
        try
        {
            if (args is [ArenaGuest.Verb, var server])
            {
                ArenaGuest.Run(new Uri(server));
                return;
            }

            using var game = new Playthrough { ServerAddress = new Uri(args[0]), Seed = 500 };
            game.StartInBase();
            var rival = new Duellist(game, args[1], int.Parse(args[2]));
            while (Console.ReadLine() is { } order)
            {
                Console.WriteLine(JsonSerializer.Serialize(rival.Obey(Enum.Parse<DuelOrder>(order))));
            }
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure.ToString().ReplaceLineEndings(" | "));
        }
    }

    /// <summary>A killed process can't tidy up, so its profile goes into a folder of ours.</summary>
    private Process Launch() => Process.Start(new ProcessStartInfo("dotnet", [typeof(RivalProcess).Assembly.Location, server.AbsoluteUri, name, $"{wall}"])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        Environment = { ["TMPDIR"] = _scratch.Path },
    })!;
}
