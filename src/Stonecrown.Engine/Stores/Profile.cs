using System.Security.Cryptography;
using System.Text;

namespace Stonecrown.Engine;

/// <summary>A player's folder, held for as long as one game uses it. The system lets go of it even when the game is killed.</summary>
public sealed class Profile : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="ProfileInUseException">Another game holds the folder.</exception>
    public Profile(string folder)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        var lockPath = Path.Combine(Folder, "in-use");
        try
        {
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new ProfileInUseException(Folder);
        }
    }

    public string Folder { get; }

    /// <summary>What one run kept to start the next one sooner. Anything in it may be thrown away, and is made again.</summary>
    public string CacheFolder => Directory.CreateDirectory(Path.Combine(Folder, "cache")).FullName;

    /// <summary>Accounts belong to a server, so each server has saves and credentials of its own. Null is the game's built-in server.</summary>
    public string FolderFor(Uri? server) => Directory.CreateDirectory(Path.Combine(Folder, server is null ? "solo" : FolderName(server))).FullName;

    public void Dispose() => _lock.Dispose();

    private static string FolderName(Uri server)
    {
        var fingerprint = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return $"{string.Concat(server.Host.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'))}-{Convert.ToHexStringLower(fingerprint, 0, 4)}";
    }
}
