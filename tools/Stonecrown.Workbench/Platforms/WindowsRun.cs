using System.Diagnostics;
using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// The Windows build in a Wine prefix: the new player's road on the profile that the game picks for itself, the return to
/// the kingdom that it saved, and a profile moved over from Linux. What Windows does differently is read off the profiles.
/// </summary>
internal sealed class WindowsRun(Wine wine, string executable, (int Width, int Height) size, string? shots)
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(40);

    private readonly HashSet<string> _reported = [];

    public List<string> Faults { get; } = [];

    /// <summary>What was seen on the way, for the report.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>The game's own choice on Windows: Stonecrown in %LOCALAPPDATA%.</summary>
    private string Profile => Path.Combine(wine.LocalAppData, "Stonecrown");

    private string Solo => Path.Combine(Profile, "solo");

    private string[] Size => ["--size", $"{size.Width}x{size.Height}"];

    public void Play(IReadOnlyList<Leg> road)
    {
        Visit(wine.Start(executable, Size), Profile, "road", game => RoadPlayer.Play(game, road, FirstRoad.Kingdom));
        if (KingdomIn(Profile, "the road's kingdom") is not { } expected)
        {
            return;
        }

        if (Visit(wine.Start(executable, Size), Profile, "return", ShowsTheKingdom))
        {
            Compare(expected, Profile);
        }

        ReadTheProfile();
        PlayAMovedProfile();
    }

    /// <summary>
    /// A profile made on Linux, where no keyring answered, moved whole into a folder of Windows' whose name holds a space:
    /// it keeps its account in the encrypted file, and must open on the kingdom that it holds.
    /// </summary>
    private void PlayAMovedProfile()
    {
        var moved = Path.Combine(wine.Documents, "Moved kingdom");
        PlugCommand.MakeReturningPlayer(moved, size);
        if (KingdomIn(moved, "the moved profile's kingdom") is not { } expected)
        {
            return;
        }

        var solo = Path.Combine(moved, "solo");
        var written = File.GetLastWriteTimeUtc(Path.Combine(solo, "credentials"));
        if (Visit(wine.Start(executable, ["--profile", wine.WindowsPath(moved), .. Size]), moved, "moved", ShowsTheKingdom))
        {
            Compare(expected, moved);
            var rewritten = File.GetLastWriteTimeUtc(Path.Combine(solo, "credentials")) > written;
            Notes.Add($"the moved profile logged in with the secret in its encrypted file{(rewritten ? ", and wrote the file again" : ", and left the file as it was")}");
        }
        if (!File.Exists(Path.Combine(solo, "credentials")) || File.Exists(Path.Combine(solo, "keyring-label")))
        {
            Faults.Add("the moved profile left its encrypted file for the credential manager");
        }

        CheckLeftovers(moved);
    }

    /// <summary>A draft is a write that never finished, and an unreadable copy one that the game could not read back.</summary>
    private void CheckLeftovers(string profile)
    {
        var leftovers = Directory.EnumerateFiles(profile, "*.draft", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(profile, "*.unreadable*", SearchOption.AllDirectories));
        Faults.AddRange(leftovers.Select(leftover => $"left behind: {leftover}"));
    }

    /// <summary>
    /// One start of the game: it must show its window and get where <paramref name="arrive"/> takes it, which is pictured,
    /// and then quit when its window is closed, which saves.
    /// </summary>
    /// <param name="arrive">Null once the game is there, otherwise where it stopped.</param>
    /// <returns>True when the game arrived and quit as it should.</returns>
    private bool Visit(ProcessStartInfo start, string profile, string name, Func<RealGame, string?> arrive)
    {
        using var game = new RealGame(start, profile, windowName: "Stonecrown");
        Notes.Add($"{name}: started at {game.LaunchedAt:HH:mm:ss} on {wine.WindowsPath(profile)}");
        bool arrived;

        // The pictures stop before the window closes: a picture of a window that is going never comes back.
        using (shots is null ? null : new Photographer(game, shots, $"{name}-{game.LaunchedAt:HHmmss}"))
        {
            arrived = Arrive(game, () => arrive(game));
            if (arrived)
            {
                Thread.Sleep(TimeSpan.FromSeconds(6));
                Photograph(game, $"{name}-kingdom");
            }
        }

        return arrived && Quit(game);
    }

    private static string? ShowsTheKingdom(RealGame game) =>
        game.WaitForLog(FirstRoad.Kingdom, StartPatience) ? null : "the game never showed the kingdom";

    private void Photograph(RealGame game, string name)
    {
        if (shots is not null)
        {
            game.Photograph(Path.Combine(shots, $"{name}.png"));
        }
    }

    /// <returns>True when the game showed its window and <paramref name="road"/> reported no stop.</returns>
    private bool Arrive(RealGame game, Func<string?> road)
    {
        var stop = game.FindWindow() ? road() : "the game showed no window";
        Faults.AddRange(Errors(game));
        if (stop is null)
        {
            return true;
        }

        Faults.Add(stop + (game.Printed.Count > 0 ? $"; it printed: {string.Join(" | ", game.Printed.TakeLast(5))}" : ""));
        return false;
    }

    /// <summary>The kingdom that the next start must show, with whatever is broken on disk counted as a fault.</summary>
    private Kingdom? KingdomIn(string profile, string whose)
    {
        var disk = KingdomOnDisk.Read(profile);
        Faults.AddRange(disk.Faults.Select(fault => $"{whose}: {fault}"));
        if (disk.Expected is null)
        {
            Faults.Add($"{whose}: none on disk");
        }
        else
        {
            Notes.Add($"{whose}: {disk.Expected.Summary}");
        }

        return disk.Expected;
    }

    /// <summary>Holds the save that the game made as it quit against the kingdom that it was to show.</summary>
    private void Compare(Kingdom expected, string profile)
    {
        var shown = KingdomOnDisk.Read(profile);
        Faults.AddRange(shown.Faults.Select(fault => $"after it came back: {fault}"));
        if (shown.Local is null)
        {
            Faults.Add("the game saved no kingdom");
            return;
        }

        var differences = expected.DifferencesFrom(Kingdom.Of(shown.Local), DateTime.Now - expected.SavedAt);
        Faults.AddRange(differences.Select(difference => $"the kingdom that came back differs: {difference}"));
        Notes.Add($"the kingdom that came back: {Kingdom.Of(shown.Local).Summary}");
    }

    private bool Quit(RealGame game)
    {
        var asked = DateTime.Now;
        var code = game.Close(ClosePatience);
        Faults.AddRange(Errors(game));
        var fault = code is null ? "the game did not quit when its window was closed"
            : code != 0 ? $"the game quit with {code}"
            : !game.HasLogged(": Closed") ? "the game quit without its quit notice"
            : game.LastLogged(RealGame.Saving) is not { } saved || saved < asked ? "the game quit without saving"
            : null;
        if (fault is not null)
        {
            Faults.Add(fault);
        }

        return fault is null;
    }

    /// <summary>Where the profile went, which store holds the secrets, and whether every file was replaced whole.</summary>
    private void ReadTheProfile()
    {
        Notes.Add($"profile: {Profile}");
        var secrets = File.Exists(Path.Combine(Solo, "keyring-label")) ? "the credential manager"
            : File.Exists(Path.Combine(Solo, "credentials")) ? "the encrypted file"
            : null;
        if (secrets is null)
        {
            Faults.Add("the account's secret is in neither the credential manager nor the encrypted file");
        }
        else
        {
            Notes.Add($"secrets: {secrets}");
        }

        CheckLeftovers(Profile);
        var previous = Path.Combine(Solo, "preferences.json.previous");
        if (File.Exists(previous))
        {
            Notes.Add("the preferences were replaced whole, with the copy before kept as .previous");
        }
        else
        {
            Faults.Add("no earlier copy of the preferences was kept: the file was never replaced");
        }
    }


    private IEnumerable<string> Errors(RealGame game) =>
        game.LogLines().Where(line => (line.Contains(" Error: ", StringComparison.Ordinal) || line.Contains(" Critical: ", StringComparison.Ordinal)) && _reported.Add(line))
            .Select(line => $"logged: {line}");
}
