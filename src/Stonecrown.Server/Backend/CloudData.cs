/*
 * Keeps records per account in the cloud_data table, each holding either a text or a flag under a
 * key. Map binds four operations to the private handlers, which check the request and then run SQL
 * through the shared Database. A write replaces the row for its account and key, so a key has one
 * value at a time. The raid count lives in the same table but these handlers refuse to write it;
 * CloudScripts does so, partly through the static Store.
 */
using System.Data.Common;
using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Backend;

/// <summary>Each player's saves and flags, by key.</summary>
internal sealed class CloudData(Database database, TimeProvider time)
{
    public void Map(Api api)
    {
        api.Map(Operations.SetData, Set);
        api.Map(Operations.GetData, Get);
        api.Map(Operations.DeleteData, Delete);
        api.Map(Operations.GetPlayersData, GetOfPlayers);
    }

    /// <summary>
    /// Runs on the connection it is given, so it can be one step of a caller's own write. Flag and
    /// content are both replaced, so a text stored over a flag leaves the flag NULL.
    /// </summary>
    public static Task Store(DbConnection sql, string id, CloudValue value, long now) => sql.ExecuteAsync(
        """
        INSERT INTO cloud_data VALUES (@id, @Key, @now, @flag, @Text)
        ON CONFLICT (account_id, name) DO UPDATE SET modified_at = excluded.modified_at, flag = excluded.flag, content = excluded.content
        """,
        new { id, value.Key, now, flag = value.Flag is { } flag ? Convert.ToInt32(flag) : (int?)null, value.Text });

    private Task Set(Caller caller, CloudValue value)
    {
        RequireWritable(value.Key);
        // Both null or both set makes the two tests equal and is refused. An empty text counts as
        // a text.
        Require.That(value.Text is null != value.Flag is null, BackendErrorKind.InvalidRequest, "A value is either a text or a flag.");
        Require.That(value.Text?.Contains('\0') != true, BackendErrorKind.InvalidRequest, "A text can't hold the null character.");
        Require.That((value.Text?.Length ?? 0) <= Limits.CloudValueLength, BackendErrorKind.TooLarge, "The value is too large.");
        return database.Write(
            async sql =>
            {
                // The key being written is left out of the count, so a player at the limit can
                // still overwrite a key but not add one. The raid count takes up no place either.
                var others = await sql.ExecuteScalarAsync<int>(
                    "SELECT COUNT(*) FROM cloud_data WHERE account_id = @Id AND name NOT IN (@Key, @raids)",
                    new { caller.Id, value.Key, raids = CloudKeys.RaidCount });
                Require.That(others < Limits.CloudKeys, BackendErrorKind.TooLarge, $"A player has at most {Limits.CloudKeys} keys.");
                await Store(sql, caller.Id, value, time.Stamp());
            },
            turn: caller.Id);
    }

    private async Task<CloudValue[]> Get(Caller caller, string[] keys)
    {
        var rows = await database.Read(sql => sql.QueryAsync<(string Key, string? Text, int? Flag)>(
            $"SELECT name, content, flag FROM cloud_data WHERE account_id = @Id AND name {database.InList}",
            new { caller.Id, list = Require.Names(keys, "key") }));
        // The query sets no order, so the rows are put in the order asked for. A key without a row
        // is left out, which can make the reply shorter than the request.
        return [.. rows.OrderBy(row => Array.IndexOf(keys, row.Key))
            .Select(row => new CloudValue(row.Key, row.Text, row.Flag is null ? null : row.Flag == 1))];
    }

    private Task Delete(Caller caller, string key)
    {
        RequireWritable(key);
        return database.Write(sql => sql.ExecuteAsync("DELETE FROM cloud_data WHERE account_id = @Id AND name = @key", new { caller.Id, key }));
    }

    private async Task<PlayerData[]> GetOfPlayers(Caller caller, PlayersDataQuery query)
    {
        Require.That(query.Key is CloudKeys.Save or CloudKeys.RaidCount, BackendErrorKind.Forbidden, "That key is private.");
        // Rows that hold a flag are skipped, because the reply has room only for a text.
        var rows = await database.Read(sql => sql.QueryAsync<(string Id, string UserName, string DisplayName, string Text, long Modified)>(
            $"""
            SELECT id, user_name, display_name, content, modified_at FROM cloud_data JOIN accounts ON id = account_id
            WHERE name = @Key AND content IS NOT NULL AND account_id {database.InList}
            """,
            new { query.Key, list = Require.Names(query.PlayerIds, "player id") }));
        return [.. rows.OrderBy(row => Array.IndexOf(query.PlayerIds, row.Id))
            .Select(row => new PlayerData(new(row.Id, row.UserName, row.DisplayName), row.Text, Stamps.ToDate(row.Modified)))];
    }

    private static void RequireWritable(string key) =>
        Require.That(Require.Name(key, "key") != CloudKeys.RaidCount, BackendErrorKind.Forbidden, "Only its script writes the raid count.");
}
