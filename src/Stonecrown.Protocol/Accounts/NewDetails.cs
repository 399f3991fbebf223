namespace Stonecrown.Protocol.Accounts;

/// <summary>Only the e-mail address may be empty.</summary>
public sealed record NewDetails(string DisplayName, string UserName, string Email, string Password)
{
    public override string ToString() => $"Details of {UserName}";
}
