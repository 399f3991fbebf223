using System.Text;
using Stonecrown.Engine.Stores;

namespace Stonecrown.Desktop.Secrets;

/// <summary>
/// A profile's secrets in the system's keyring, under a random label that a file in the profile holds: a moved profile
/// keeps its account, and a new one in the same place starts without. Keyrings only ever see hexadecimal.
/// </summary>
internal sealed class Keyring(ISecretStore system, string label) : ISecretStore
{
    public const string Service = "Stonecrown";

    private readonly Dictionary<string, string?> _known = [];

    /// <summary>Null when the profile is to use its encrypted file.</summary>
    public static Keyring? For(string folder) =>
        For(folder, OperatingSystem.IsWindows() ? new WindowsCredentials() : OperatingSystem.IsMacOS() ? new MacKeychain() : new SecretTool());

    /// <summary>A profile stays with the store that it began with, or its account would seem to come and go.</summary>
    public static Keyring? For(string folder, ISecretStore system)
    {
        var labelFile = new DurableFile(Path.Combine(folder, "keyring-label"));
        if (labelFile.Read(bytes => bytes.Length > 0 ? bytes : null) is { } label)
        {
            return Answers(system)
                ? new Keyring(system, Convert.ToHexStringLower(label))
                : throw new StartupException("This profile's account is in the system keyring, which does not answer. Unlock it and start again.");
        }

        if (Directory.EnumerateFiles(folder, "credentials*").Any() || !Answers(system))
        {
            return null;
        }

        labelFile.Write(label = Guid.NewGuid().ToByteArray());
        return new Keyring(system, Convert.ToHexStringLower(label));
    }

    public string? Find(string name)
    {
        if (!_known.TryGetValue(name, out var secret))
        {
            _known[name] = secret = system.Find(Entry(name)) is { } stored ? Encoding.UTF8.GetString(Convert.FromHexString(stored.AsSpan(2))) : null;
        }

        return secret;
    }

    /// <summary>The leading zeros are there because not every keyring takes an empty secret.</summary>
    public void Store(string name, string secret)
    {
        system.Store(Entry(name), "00" + Hex(secret));
        _known[name] = secret;
    }

    public void Delete(string name)
    {
        system.Delete(Entry(name));
        _known[name] = null;
    }

    private static bool Answers(ISecretStore system)
    {
        try
        {
            system.Store("probe", "00");
            system.Delete("probe");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string Hex(string text) => Convert.ToHexStringLower(Encoding.UTF8.GetBytes(text));

    private string Entry(string name) => $"{label}-{Hex(name)}";
}
