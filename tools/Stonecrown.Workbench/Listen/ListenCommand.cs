using System.CommandLine;
using SDL;
using Stonecrown.Engine.Audio;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Listen;

/// <summary>
/// Plays the real game in a window with the sound device writing to a file, then listens to the file: each deed must be followed by
/// its own sound, nothing may clip, and the switches must silence what they say.
/// </summary>
internal sealed class ListenCommand : ICommand
{
    public Command Create()
    {
        var keep = new Option<string?>("--keep") { Description = "Keep the recording in this folder, as heard.wav." };
        var command = new Command("listen", "Record the game's sound in the window while a player plays, and check what is heard.") { keep };
        command.SetAction(parsed => Listen(parsed.GetValue(keep)));
        return command;
    }

    private static int Listen(string? keep)
    {
        var folder = Directory.CreateTempSubdirectory("stonecrown-listen-").FullName;
        var raw = Path.Combine(folder, "heard.raw");
        // The runtime keeps its own copy of the environment, so the sound library is told directly.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "disk");
        SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", raw);
        try
        {
            var (hearing, started, log) = Play();
            var recording = Recording.Read(raw);
            if (keep is not null)
            {
                Directory.CreateDirectory(keep);
                recording.SaveAsWave(Path.Combine(keep, "heard.wav"));
            }

            var faults = new Verdicts(recording, started, log).Judge(hearing);
            Console.WriteLine(faults == 0 ? "listen: all heard" : $"listen: {faults} faults");
            return faults == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (Hearing Hearing, IReadOnlyList<(Sound Sound, long Frame, float Loudness)> Started, IReadOnlyCollection<string> Log) Play()
    {
        using var ear = new Earpiece(new Vector2(1280f, 720f));
        using var game = new Playthrough(ear);
        var hearing = new Hearing(game, ear);
        hearing.Play();
        game.Quit();
        return (hearing, ear.Started, game.Log.Lines);
    }
}
