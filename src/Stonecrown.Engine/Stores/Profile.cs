using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Stonecrown.Engine;

/// <summary>
/// A player's folder, held for as long as one game uses it. The system lets go of it even when the game is killed. While a
/// game runs, the folder's "in-use" file says since when; a game that closes takes it away, so one that is still there at the
/// next start tells of a game that ended without closing.
/// </summary>
public sealed class Profile : IDisposable
{
    /// <summary>What the log says at the start of a game that follows one that ended without closing.</summary>
    public const string UnclosedWarning = "The game before this one ended without closing";

    private const string InUseName = "in-use";

    private readonly FileStream _lock;
    private readonly string _lockPath;

    /// <exception cref="ProfileInUseException">Another game holds the folder.</exception>
    public Profile(string folder)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        _lockPath = Path.Combine(Folder, InUseName);
        try
        {
            // Windows lets a game that closes take the file away while it still holds it only when deleting is shared; any
            // sharing at all would make the lock a shared one elsewhere.
            _lock = new FileStream(_lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None);
        }
        catch (IOException) when (File.Exists(_lockPath))
        {
            throw new ProfileInUseException(Folder);
        }

        UnclosedSince = ReadSince(_lock);
        _lock.SetLength(0);
        _lock.Position = 0;
        _lock.Write(Encoding.UTF8.GetBytes(DateTimeOffset.Now.ToString("O", CultureInfo.InvariantCulture)));
        _lock.Flush(flushToDisk: true);
    }

    public string Folder { get; }

    /// <summary>
    /// When the last game on this folder began, if it ended without closing: killed, crashed or cut off by a power cut. Null
    /// after a game that closed, and on a new folder; <see cref="DateTimeOffset.MinValue"/> when the file no longer says when.
    /// </summary>
    public DateTimeOffset? UnclosedSince { get; }

    /// <summary>What one run kept to start the next one sooner. Anything in it may be thrown away, and is made again.</summary>
    public string CacheFolder => Directory.CreateDirectory(Path.Combine(Folder, "cache")).FullName;

    /// <summary>Accounts belong to a server, so each server has saves and credentials of its own. Null is the game's built-in server.</summary>
    public string FolderFor(Uri? server) => Directory.CreateDirectory(Path.Combine(Folder, server is null ? "solo" : FolderName(server))).FullName;

    /// <summary>The game has closed: the folder is let go of and keeps no sign that it was in use.</summary>
    public void Dispose()
    {
        // Taken away while still held, so that no other game can open it between the two.
        File.Delete(_lockPath);
        _lock.Dispose();
    }

    /// <summary>Older games left the file empty whether they closed or not, so an empty one tells nothing.</summary>
    private static DateTimeOffset? ReadSince(FileStream file)
    {
        if (file.Length == 0)
        {
            return null;
        }

        using var reader = new StreamReader(file, Encoding.UTF8, leaveOpen: true);
        return DateTimeOffset.TryParse(reader.ReadToEnd(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var since) ? since : DateTimeOffset.MinValue;
    }

    private static string FolderName(Uri server)
    {
        var fingerprint = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return $"{string.Concat(server.Host.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'))}-{Convert.ToHexStringLower(fingerprint, 0, 4)}";
    }
}
