/*
 * Gets the server's key from the settings or a file, and derives a signer from it for each
 * purpose. The file is created when it is needed and missing, and read back on later starts. Equal
 * keys give equal signers, so replacing the key invalidates issued tokens and stored signatures.
 */
using System.Security.Cryptography;
using System.Text;
using Stonecrown.Engine;

namespace Stonecrown.Server;

/// <summary>One key for each purpose, all derived from the server's, so that nothing signed for one is good for another.</summary>
internal sealed class ServerKeys(byte[] key)
{
    private const int KeyBytes = 32;

    public Signer Secrets { get; } = Derive(key, "secrets");

    public Signer Sessions { get; } = Derive(key, "sessions");

    public Signer RelayPasses { get; } = Derive(key, "relay passes");

    public Signer SocialTokens { get; } = Derive(key, "social tokens");

    public Signer Receipts { get; } = Derive(key, "receipts");

    public Signer PublicScores { get; } = Derive(key, "public scores");

    /// <summary>Lets a database recognise its key without holding it.</summary>
    public string Fingerprint { get; } = Derive(key, "fingerprint").Sign("");

    public static ServerKeys Load(ServerSettings settings) => Load(settings, SystemFileSteps.Instance);

    internal static ServerKeys Load(ServerSettings settings, IFileSteps steps)
    {
        // A key in the settings wins, and the folder is then left untouched. Bad Base64 and a
        // short key both end in a FormatException.
        var key = Convert.FromBase64String(settings.Key ?? ReadOrGenerate(settings.DataFolder, steps));
        return key.Length >= KeyBytes ? new ServerKeys(key) : throw new FormatException($"The key must hold at least {KeyBytes} bytes.");
    }

    private static string ReadOrGenerate(string folder, IFileSteps steps)
    {
        var file = Path.Combine(folder, "server.key");
        if (!File.Exists(file))
        {
            Directory.CreateDirectory(folder);
            // Create mode overwrites a draft left by an interrupted start.
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                // Only the owner may read or write the key. Setting this property on Windows
                // throws, hence the check.
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            // Written aside and moved into place, so that a crash can't leave half a key.
            using (var draft = new FileStream(file + ".new", options))
            {
                draft.Write(Encoding.ASCII.GetBytes(Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes))));
                // The bytes must reach the disk before the move, or a crash could leave the final
                // name on incomplete content.
                draft.Flush(flushToDisk: true);
            }

            steps.Move(file + ".new", file, previous: null);
            steps.SyncFolder(Path.GetFullPath(folder));
        }

        return File.ReadAllText(file);
    }

    /// <summary>
    /// The purpose is part of the derivation, so rewording one changes its signer.
    /// </summary>
    private static Signer Derive(byte[] key, string purpose) =>
        new(HKDF.DeriveKey(HashAlgorithmName.SHA256, key, KeyBytes, info: Encoding.UTF8.GetBytes(purpose)));
}
