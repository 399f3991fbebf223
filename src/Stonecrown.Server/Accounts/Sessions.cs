using Dapper;
using Microsoft.AspNetCore.Http;

namespace Stonecrown.Server;

/// <summary>A session is a signed token, so any server with the key can check it.</summary>
internal sealed class Sessions(Database database, ServerKeys keys, TimeProvider time)
{
    private const string Scheme = "Bearer ";

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public string Open(string accountId) => keys.Sessions.IssueToken(accountId, time.Stamp(Lifetime));

    /// <summary>A session for the relay alone, under an id that is made here and kept nowhere.</summary>
    public Login OpenRelayPass()
    {
        var id = "pass-" + Ids.New();
        return new Login(id, keys.RelayPasses.IssueToken(id, time.Stamp(Lifetime)), "", "");
    }

    /// <returns>The id of the account that made the request.</returns>
    public async Task<string> Authenticate(HttpContext http)
    {
        var token = Read(http, keys.Sessions);
        Require.That(token is not null, BackendErrorKind.NotLoggedIn, "Log in first.");

        var (id, expiresAt) = token.Value;
        var exists = await database.Read(sql => sql.ExecuteScalarAsync<int>("SELECT 1 FROM accounts WHERE id = @id", new { id })) == 1;
        Require.That(exists, BackendErrorKind.AccountDeleted, "This account has been deleted.");
        Require.That(time.Stamp() < expiresAt, BackendErrorKind.SessionExpired, "The session has expired.");
        return id;
    }

    /// <returns>The id of the account, or of the relay pass, that opened the relay connection.</returns>
    public Task<string> AuthenticateRelay(HttpContext http)
    {
        if (Read(http, keys.RelayPasses) is not { } pass)
        {
            return Authenticate(http);
        }

        Require.That(time.Stamp() < pass.ExpiresAt, BackendErrorKind.SessionExpired, "The session has expired.");
        return Task.FromResult(pass.Id);
    }

    private static (string Id, long ExpiresAt)? Read(HttpContext http, Signer signer)
    {
        var header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith(Scheme, StringComparison.Ordinal) ? signer.ReadToken(header[Scheme.Length..]) : null;
    }
}
