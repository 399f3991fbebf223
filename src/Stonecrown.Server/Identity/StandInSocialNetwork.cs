/*
 * Issues signed social tokens for a name and passphrase, and later turns such a token back into an
 * identity. IssueToken runs its check inside the login throttle and registers a name that nobody
 * holds yet, so a first login also creates the identity. Identify checks signature and expiry,
 * then reads the name from the database.
 */
using Dapper;
using Microsoft.AspNetCore.Builder;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Identity;

/// <summary>Stands where a real social network would: it issues access tokens against a name and a passphrase.</summary>
internal sealed class StandInSocialNetwork(Database database, ServerKeys keys, LoginThrottle throttle, TimeProvider time)
{
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    public void Map(Api api) => api.Map(Operations.IssueSocialToken, IssueToken).RequireRateLimiting(RateLimits.Passwords);

    public async Task<(string Id, string Name)> Identify(SocialToken token)
    {
        if (keys.SocialTokens.ReadToken(token.Token) is var (id, expiresAt) && time.Stamp() < expiresAt)
        {
            // A valid token isn't enough: if the identity's row is gone, the token is refused.
            var name = await database.Read(sql => sql.ExecuteScalarAsync<string>("SELECT name FROM social_identities WHERE id = @id", new { id }));
            if (name is not null)
            {
                return (id, name);
            }
        }

        throw new BackendException(BackendErrorKind.LoginRefused, "The social token is not valid.");
    }

    private async Task<SocialToken> IssueToken(Caller caller, NameAndPassword login)
    {
        var key = Accounts.KeyOf(Require.Name(login.Name, "name"));
        // The prefix keeps these failures apart from those counted for the same name under another
        // prefix.
        var id = await throttle.Guard(caller, $"social {key}", async () =>
        {
            var (known, hash) = await database.Read(sql => sql.QuerySingleOrDefaultAsync<(string?, string?)>(
                "SELECT id, passphrase_hash FROM social_identities WHERE name_key = @key", new { key }));
            if (known is null)
            {
                return await Register(key, login);
            }

            return Passwords.Match(hash, login.Password) ? known : null;
        });
        return new SocialToken(keys.SocialTokens.IssueToken(id, time.Stamp(TokenLifetime)));
    }

    private async Task<string?> Register(string key, NameAndPassword login)
    {
        // Hash throws when the passphrase has a bad length. That leaves the throttle's attempt as
        // InvalidRequest, so nothing is inserted and no failure is counted.
        var row = new { id = Ids.New(), key, login.Name, hash = Passwords.Hash(login.Password) };
        var added = await database.Write(sql => sql.ExecuteAsync(
            "INSERT INTO social_identities VALUES (@id, @key, @Name, @hash) ON CONFLICT DO NOTHING", row));
        // When another request takes the name first, no row is added, and the null counts as a
        // failed login.
        return added == 1 ? row.id : null;
    }
}
