namespace Stonecrown.Protocol.Accounts;

/// <summary>The device id is the whole credential, so it must look random: 32 to 64 letters, digits and hyphens.</summary>
public sealed record DeviceLogin(string DeviceId, string Platform, bool CreatePlayer)
{
    public override string ToString() => $"Device login on {Platform}";
}
