namespace Stonecrown.Engine.Stores;

/// <summary>Somewhere safer than the preferences: the system's keyring, or an <see cref="EncryptedSecretFile"/>.</summary>
public interface ISecretStore
{
    string? Find(string name);

    void Store(string name, string secret);

    void Delete(string name);
}
