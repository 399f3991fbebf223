/*
 * Wraps a social login token, which its text never shows.
 */
namespace Stonecrown.Protocol.Accounts;

public sealed record SocialToken(string Token)
{
    public override string ToString() => "Social token";
}
