namespace Stonecrown.Protocol;

public sealed record SocialProfile(string SocialName);
