/*
 * Carries the social network name that linking an account answers with.
 */
namespace Stonecrown.Protocol.Accounts;

public sealed record SocialProfile(string SocialName);
