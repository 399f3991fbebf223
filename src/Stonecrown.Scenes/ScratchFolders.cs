using System.Diagnostics;
using System.Globalization;

namespace Stonecrown.Scenes;

/// <summary>
/// The folders of worlds apart in the system's temp folder. Each is named after the game that made it, so that when a game is
/// killed with one open, the next game to start knows that nobody owns it any more and clears it.
/// </summary>
public static class ScratchFolders
{
    private const string Prefix = "stonecrown-apart-";

    private static readonly TimeSpan UnownedPatience = TimeSpan.FromDays(1);

    /// <summary>A new, empty folder of this game's, in <paramref name="root"/> or else the system's temp folder.</summary>
    public static string Make(string? root = null)
    {
        var name = $"{Prefix}{Environment.ProcessId}-{Guid.NewGuid():N}";
        return Directory.CreateDirectory(Path.Combine(root ?? Path.GetTempPath(), name)).FullName;
    }

    /// <summary>
    /// Deletes the folders that games no longer running left in <paramref name="root"/> or else the system's temp folder, and
    /// those of older games, whose names carry no process, once they are a day old. A folder that can't be deleted now is left
    /// for the next start.
    /// </summary>
    /// <returns>How many folders were cleared.</returns>
    public static int ClearLeftovers(string? root = null)
    {
        var cleared = 0;
        foreach (var folder in Directory.EnumerateDirectories(root ?? Path.GetTempPath(), Prefix + "*"))
        {
            var owner = OwnerOf(Path.GetFileName(folder));
            if (owner is null ? DateTime.UtcNow - Directory.GetLastWriteTimeUtc(folder) < UnownedPatience : IsRunning(owner.Value))
            {
                continue;
            }

            try
            {
                Directory.Delete(folder, recursive: true);
                cleared++;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"ScratchFolders: {folder} stays for now: {fault.Message}");
            }
        }

        return cleared;
    }

    private static int? OwnerOf(string name)
    {
        var rest = name[Prefix.Length..];
        var dash = rest.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
