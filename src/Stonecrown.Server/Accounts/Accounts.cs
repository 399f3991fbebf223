/*
 * Handles what players do to their own accounts: setting and reading details, looking up taken
 * names, linking a social identity and deleting the account. Map ties each operation to its
 * handler, and the handlers take the account from the caller. User names and e-mail addresses are
 * stored both as given and in the form that KeyOf makes, and searches use the second. Logins looks
 * accounts up with the same KeyOf, so changing it would leave stored keys that no longer match.
 */
using System.Data.Common;
using Dapper;
using Microsoft.AspNetCore.Builder;

namespace Stonecrown.Server;

/// <summary>What a logged-in player can do with the account itself.</summary>
internal sealed class Accounts(Database database, StandInSocialNetwork social, ILobby lobby)
{
    /// <summary>The form in which names are compared.</summary>
    public static string KeyOf(string name) => name.ToUpperInvariant();

    public void Map(Api api)
    {
        api.Map(Operations.SetDetails, SetDetails).RequireRateLimiting(RateLimits.Passwords);
        api.Map(Operations.GetDetails, GetDetails);
        api.Map(Operations.FindTakenNames, FindTakenNames);
        api.Map(Operations.LinkSocial, LinkSocial);
        api.Map(Operations.RequestPasswordReset, (_, _) => throw new BackendException(BackendErrorKind.NotAvailable, "This server sends no mail."));
        api.MapGet(WebPaths.DeleteAccount, (caller, query) => Delete(caller, query["id"].ToString()));
    }

    private async Task<PlayerDetails> SetDetails(Caller caller, NewDetails details)
    {
        // Building the row checks the names and hashes the password before the write begins, so
        // bad input reaches no SQL. An empty e-mail address gets a null key instead of one that
        // all players without an address would share.
        var row = new
        {
            caller.Id,
            displayName = Require.Name(details.DisplayName, "display name"),
            userName = Require.Name(details.UserName, "user name"),
            details.Email,
            userKey = KeyOf(details.UserName),
            emailKey = details.Email == "" ? null : KeyOf(Require.Name(details.Email, "e-mail address")),
            hash = Passwords.Hash(details.Password),
        };
        await database.Write(async sql =>
        {
            // The claims come first, so a taken name or address throws before the display name and
            // password are updated. Players may keep their present name, as a row doesn't clash
            // with itself.
            await Claim(sql, "user_key = @userKey", row, BackendErrorKind.UserNameTaken, "That name belongs to another player.");
            await Claim(sql, "email_key = @emailKey", row, BackendErrorKind.EmailTaken, "That address belongs to another player.");
            await sql.ExecuteAsync(
                "UPDATE accounts SET display_name = @displayName, user_name = @userName, email = @Email, password_hash = @hash WHERE id = @Id",
                row);
        });
        return new PlayerDetails(details.DisplayName, details.UserName, details.Email);
    }

    private async Task<PlayerDetails> GetDetails(Caller caller, Nothing request)
    {
        var (displayName, userName, email) = await database.Read(sql => sql.QuerySingleAsync<(string, string, string)>(
            "SELECT display_name, user_name, email FROM accounts WHERE id = @Id", new { caller.Id }));
        return new PlayerDetails(displayName, userName, email);
    }

    private async Task<string[]> FindTakenNames(Caller caller, string[] names)
    {
        var list = Array.ConvertAll(Require.Names(names, "name"), KeyOf);
        // InList supplies the condition, which has to refer to the parameter as "list", the only
        // one passed.
        var taken = await database.Read(sql => sql.QueryAsync<string>(
            $"SELECT user_key FROM accounts WHERE user_key {database.InList}", new { list }));
        // The query returns keys, so the caller's own spellings are filtered: for "Ann" and "Bob"
        // with ANN in the table, the answer is "Ann".
        return [.. names.Where(name => taken.Contains(KeyOf(name)))];
    }

    private async Task<SocialProfile> LinkSocial(Caller caller, SocialToken token)
    {
        // Only the id that the network vouches for is stored. Linking a second identity replaces
        // the first in the account's row.
        var identity = await social.Identify(token);
        var row = new { caller.Id, socialId = identity.Id };
        await database.Write(sql => Claim(sql, "social_id = @socialId", row, BackendErrorKind.AlreadyLinked, "Another player has linked it."));
        return new SocialProfile(identity.Name);
    }

    /// <summary>Leaderboards publish every id, so knowing one must not be enough to delete its account.</summary>
    private async Task Delete(Caller caller, string id)
    {
        Require.That(id == caller.Id, BackendErrorKind.Forbidden, "Only its owner can delete an account.");
        await database.Write(
            async sql =>
            {
                await Leaderboards.Withdraw(sql, id);
                // The social identity goes first, because its id is read from the account row that
                // the second statement removes. An account without a link matches nothing there.
                await sql.ExecuteAsync(
                    """
                    DELETE FROM social_identities WHERE id = (SELECT social_id FROM accounts WHERE id = @id);
                    DELETE FROM accounts WHERE id = @id
                    """,
                    new { id });
            },
            turn: id);

        // Its sessions are refused from now on, and its relay connections, which outlast the check at their start, end too.
        await lobby.EndAccount(id, "This account has been deleted.");
    }

    /// <summary>Sets a unique column. The database decides who was first, so two players can't both win a race for it.</summary>
    private static async Task Claim(DbConnection sql, string assignment, object row, BackendErrorKind whenTaken, string description)
    {
        try
        {
            // The assignment becomes part of the SQL text, so callers must pass fixed text and
            // leave values to the row's parameters. The row must also carry Id.
            await sql.ExecuteAsync($"UPDATE accounts SET {assignment} WHERE id = @Id", row);
        }
        catch (DbException error) when (Database.IsDuplicate(error))
        {
            // Only a duplicate is translated; other database errors pass through unchanged.
            throw new BackendException(whenTaken, description);
        }
    }
}
