using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Stores;

/// <summary>The account's secrets, in whichever <see cref="ISecretStore"/> the host provides.</summary>
public static class Credentials
{
    private static ISecretStore Store => World.Current.Service<ISecretStore>();

    /// <summary>Empty when there is none.</summary>
    public static string Get(string name) => Store.Find(name) ?? "";

    public static bool Has(string name) => Store.Find(name) is not null;

    public static void Set(string name, string secret) => Store.Store(name, secret);

    public static void Delete(string name) => Store.Delete(name);
}
