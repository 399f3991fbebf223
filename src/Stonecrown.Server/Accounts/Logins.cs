/*
 * Lets a player in by secret, password, social token or device id: each way finds an account id,
 * and Admit turns it into a Login with a new session. Secret and password logins run inside the
 * throttle's Guard, with a callback that returns null when the proof fails. CreateAccount serves
 * both its own operation and a device's first login. Secrets and device ids are stored only as
 * signatures by keys.Secrets, so they stop matching if the server's key changes.
 */
using System.Data.Common;
using Dapper;
using Microsoft.AspNetCore.Builder;

namespace Stonecrown.Server;

/// <summary>Creates accounts and lets players into them.</summary>
internal sealed class Logins(Database database, ServerKeys keys, Sessions sessions, LoginThrottle throttle, StandInSocialNetwork social)
{
    public void Map(Api api)
    {
        api.Map(Operations.CreateAccount, (_, _) => database.Write(CreateAccount)).RequireRateLimiting(RateLimits.NewAccounts);
        api.Map(Operations.LogInWithSecret, WithSecret);
        api.Map(Operations.LogInWithUserName, (caller, login) => WithPassword(caller, "user_key", login))
            .RequireRateLimiting(RateLimits.Passwords);
        api.Map(Operations.LogInWithEmail, (caller, login) => WithPassword(caller, "email_key", login))
            .RequireRateLimiting(RateLimits.Passwords);
        api.Map(Operations.LogInWithSocial, WithSocialToken);
        api.Map(Operations.LogInWithDevice, WithDevice).RequireRateLimiting(RateLimits.NewAccounts);
        api.Map(Operations.OpenRelayPass, (_, _) => Task.FromResult(sessions.OpenRelayPass())).RequireRateLimiting(RateLimits.NewAccounts);
    }

    /// <summary>
    /// The connection belongs to the caller's write, so WithDevice can create the account and bind
    /// the device in one. The plain secret exists only in the returned value and can't be read back
    /// from the row.
    /// </summary>
    private async Task<AccountSecret> CreateAccount(DbConnection sql)
    {
        // The secret is far too random to guess, so a fast hash keeps it as safe as a slow one would.
        var account = new AccountSecret(Ids.New(), Ids.New() + Ids.New());
        await sql.ExecuteAsync(
            "INSERT INTO accounts (id, secret_hash) VALUES (@Id, @hash)", new { account.Id, hash = keys.Secrets.Sign(account.Secret) });
        // Balances are later changed by UPDATE alone, so without these rows a payment would change
        // nothing.
        await Balances.Open(sql, account.Id);
        return account;
    }

    private async Task<Login> WithSecret(Caller caller, AccountSecret login)
    {
        var id = Require.Name(login.Id, "account id");
        return Admit(await throttle.Guard(caller, $"id {id}", async () =>
        {
            var hash = await database.Read(sql => sql.ExecuteScalarAsync<string>("SELECT secret_hash FROM accounts WHERE id = @id", new { id }));
            // An unknown id and a wrong secret both give null, so Guard can't tell them apart.
            return hash is not null && keys.Secrets.Verify(login.Secret, hash) ? id : null;
        }));
    }

    /// <summary>
    /// The column name goes into the SQL text, so it must be one of the fixed names in Map. "Ann"
    /// and "ANN" become one key and so share one throttle label.
    /// </summary>
    private async Task<Login> WithPassword(Caller caller, string keyColumn, NameAndPassword login)
    {
        var key = Accounts.KeyOf(Require.Name(login.Name, "name"));
        return Admit(await throttle.Guard(caller, $"{keyColumn} {key}", async () =>
        {
            // An unknown name yields two nulls, so the result is null whatever Match says.
            var (id, hash) = await database.Read(sql => sql.QuerySingleOrDefaultAsync<(string?, string?)>(
                $"SELECT id, password_hash FROM accounts WHERE {keyColumn} = @key", new { key }));
            return Passwords.Match(hash, login.Password) ? id : null;
        }));
    }

    /// <summary>An identity that no player has linked is refused: the game then offers to link it.</summary>
    private async Task<Login> WithSocialToken(Caller caller, SocialToken token)
    {
        var identity = await social.Identify(token);
        var id = await database.Read(sql => sql.ExecuteScalarAsync<string>("SELECT id FROM accounts WHERE social_id = @Id", new { identity.Id }));
        Require.That(id is not null, BackendErrorKind.LoginRefused, "No player is linked to this social account.");
        return Admit(id, identity.Name);
    }

    private async Task<Login> WithDevice(Caller caller, DeviceLogin login)
    {
        // The device id is the only proof in this login, so its shape is checked first; a
        // hyphenated GUID, with 36 characters, passes.
        var looksRandom = login.DeviceId.Length is >= 32 and <= 64 && login.DeviceId.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
        Require.That(looksRandom, BackendErrorKind.InvalidRequest, "A device id has 32 to 64 letters, digits and hyphens.");

        // The id can't contain a space, so the last space always parts it from the platform, and
        // two different pairs can't produce the same text.
        var hash = keys.Secrets.Sign($"{login.Platform} {login.DeviceId}");
        return Admit(await database.Write(
            async sql =>
            {
                var id = await sql.ExecuteScalarAsync<string>("SELECT id FROM accounts WHERE device_hash = @hash", new { hash });
                if (id is null)
                {
                    Require.That(login.CreatePlayer, BackendErrorKind.LoginRefused, "No player uses this device.");
                    // The new account's secret is dropped here, so the player returns by this
                    // device until another way in is added.
                    id = (await CreateAccount(sql)).Id;
                    await sql.ExecuteAsync("UPDATE accounts SET device_hash = @hash WHERE id = @id", new { hash, id });
                }

                return id;
            },
            turn: hash));
    }

    private Login Admit(string id, string socialName = "") => new(id, sessions.Open(id), PublicScores.WriteKeyOf(id, keys), socialName);
}
