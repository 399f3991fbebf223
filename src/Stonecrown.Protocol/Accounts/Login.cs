namespace Stonecrown.Protocol.Accounts;

/// <param name="PublicScoreKey">This account's write key for the public web leaderboard.</param>
/// <param name="SocialName">The player's name at the social network; empty on the other roads.</param>
public sealed record Login(string Id, string Session, string PublicScoreKey, string SocialName)
{
    public override string ToString() => $"Login of {Id}";
}
