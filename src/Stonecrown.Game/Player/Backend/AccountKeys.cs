using Stonecrown.Engine.Stores;

namespace Stonecrown.Game.Player.Backend;

/// <summary>Where the device keeps the account. The secret and the password are <see cref="Credentials"/>; the rest are preferences.</summary>
public static class AccountKeys
{
    public const string Id = "BackendId";
    public const string Secret = "BackendSecret";
    public const string UserName = "BackendUserName";
    public const string DisplayName = "BackendDisplayName";

    /// <summary>The password is the device transfer code.</summary>
    public const string Password = "BackendPassword";

    public const string UsesSocial = "SocialKey";

    public static void DeleteAll()
    {
        Array.ForEach([Id, UserName, DisplayName, UsesSocial], Preferences.Delete);
        Array.ForEach([Secret, Password], Credentials.Delete);
    }
}
