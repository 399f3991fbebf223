using System.Diagnostics;
using System.Text.Json;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Testing;

namespace Stonecrown.Journeys;

/// <summary>What the arena's guest in the other process shows: its scene, the texts on its screen and what it has heard.</summary>
public sealed record ArenaView(string Scene, string[] Texts, string[] Heard);

/// <summary>
/// The test arena's guest in a process of its own, which is this assembly run as a program with the first argument "arena". It
/// plays a developer's game on the same server, opens the arena from the debug panel and obeys orders through its standard streams.
/// </summary>
internal sealed class ArenaGuest(Uri server) : IDisposable
{
    public const string Verb = "arena";

    private readonly TemporaryFolder _scratch = new();

    private Process Process => field ??= Process.Start(new ProcessStartInfo("dotnet", [typeof(ArenaGuest).Assembly.Location, Verb, server.AbsoluteUri])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        Environment = { ["TMPDIR"] = _scratch.Path },
    })!;

    /// <summary>"step", "press KEY" or "click NAME"; the answer is the view afterwards.</summary>
    public ArenaView Obey(string order)
    {
        Process.StandardInput.WriteLine(order);
        var answer = Process.StandardOutput.ReadLine();
        return answer is ['{', ..] ? JsonSerializer.Deserialize<ArenaView>(answer)! : throw new InvalidOperationException($"The guest failed: {answer}");
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }

        Process.Dispose();
        _scratch.Dispose();
    }

    /// <summary>The other process's side.</summary>
    public static void Run(Uri server)
    {
        using var game = new Playthrough { ServerAddress = server, Seed = 700, IsDeveloper = true };
        game.StartInBase();
        game.OpenKitRun("DEBUG_KIT_ARENA", scene: null);
        while (Console.ReadLine() is { } order)
        {
            switch (order.Split(' ', 2))
            {
                case ["press", var key]:
                    game.Press(Enum.Parse<Key>(key));
                    break;
                case ["click", var name]:
                    game.Click(name);
                    break;
                default:
                    game.Step(6);
                    break;
            }

            var heard = game.Log.Lines.Where(line => line.Contains("Command from", StringComparison.Ordinal) || line.StartsWith("OnPlayer", StringComparison.Ordinal));
            Console.WriteLine(JsonSerializer.Serialize(new ArenaView(Scene.Current.Name, [.. game.Texts()], [.. heard])));
        }
    }
}
