using Stonecrown.Engine.Stores;

namespace Stonecrown.Scenes;

/// <summary>A world apart keeps its secrets only while it runs, and never in the player's keyring.</summary>
internal sealed class SecretsApart : ISecretStore
{
    private readonly Dictionary<string, string> _secrets = [];

    public string? Find(string name) => _secrets.GetValueOrDefault(name);

    public void Store(string name, string secret) => _secrets[name] = secret;

    public void Delete(string name) => _secrets.Remove(name);
}
