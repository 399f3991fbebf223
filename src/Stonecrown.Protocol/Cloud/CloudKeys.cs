namespace Stonecrown.Protocol.Cloud;

/// <summary>The only cloud keys that other players can read.</summary>
public static class CloudKeys
{
    public const string Save = "LocalSave159";

    /// <summary>Written through <see cref="Scripts.SetRaidCount"/> only, as the text of an integer.</summary>
    public const string RaidCount = "NumRaids";
}
