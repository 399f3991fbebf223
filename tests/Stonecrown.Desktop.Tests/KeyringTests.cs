/*
 * Checks how Keyring.For ties a profile folder to a secret store, using an in-memory keyring that
 * can be locked. Each call to Keyring.For builds on what the folder and the store hold, so
 * repeated calls stand in for restarts of the game.
 */
using Stonecrown.Desktop.Secrets;
using Stonecrown.Engine.Stores;
using Stonecrown.Testing;

namespace Stonecrown.Desktop.Tests;

public sealed class KeyringTests
{
    private readonly PretendKeyring _system = new();

    [Fact]
    public void EachProfileFindsItsOwnSecretsAgainWhateverTheyHold()
    {
        using TemporaryFolder mine = new(), other = new();
        string[] secrets = ["", "päss \"word\"\n-w x"];
        foreach (var secret in secrets)
        {
            Keyring.For(mine.Path, _system)!.Store("device id", secret);
            Assert.Equal(secret, Keyring.For(mine.Path, _system)!.Find("device id"));
        }

        // Keys and values may hold only hex digits and hyphens, so quotes, line breaks and
        // option-like text never reach the system store as written.
        Assert.All(_system.Entries, entry => Assert.Matches("^[0-9a-f-]+$", entry.Key + entry.Value));
        Assert.Null(Keyring.For(other.Path, _system)!.Find("device id"));
        Keyring.For(mine.Path, _system)!.Delete("device id");
        // Also shows that the second secret replaced the first, and that looking from the other
        // profile left no entry.
        Assert.Empty(_system.Entries);
    }

    [Fact]
    public void AProfileStaysWithTheStoreThatItBeganWith()
    {
        using TemporaryFolder inKeyring = new(), inFile = new();
        Assert.NotNull(Keyring.For(inKeyring.Path, _system));

        // A profile that began with the keyring must fail while it is locked; one first opened now
        // gets null and uses the file, even after unlocking.
        _system.IsLocked = true;
        Assert.Throws<StartupException>(() => Keyring.For(inKeyring.Path, _system));
        Assert.Null(Keyring.For(inFile.Path, _system));
        new EncryptedSecretFile(Path.Combine(inFile.Path, "credentials")).Store("device id", "secret");

        _system.IsLocked = false;
        Assert.Null(Keyring.For(inFile.Path, _system));
    }

    private sealed class PretendKeyring : ISecretStore
    {
        public bool IsLocked { get; set; }

        /// <summary>
        /// Find, Store and Delete all pass through here, so locking makes each throw, while the
        /// entries survive until it is unlocked.
        /// </summary>
        public Dictionary<string, string> Entries => IsLocked ? throw new IOException("Locked.") : field ??= [];

        public string? Find(string name) => Entries.GetValueOrDefault(name);

        public void Store(string name, string secret) => Entries[name] = secret;

        public void Delete(string name) => Entries.Remove(name);
    }
}
