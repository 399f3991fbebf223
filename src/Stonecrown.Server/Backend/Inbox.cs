/*
 * Holds the messages that one player's actions leave for another in the messages table. Deliver is
 * static and works on the caller's connection, so CloudScripts can check balances and deliver in
 * one write. GetUnread lists what is not yet redeemed, and Redeem marks one message and pays its
 * reward. Both take the reward from RewardsOf, so what is shown is what is paid.
 */
using System.Data.Common;
using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Identity;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Backend;

/// <summary>Where likes and raids wait for a player. Redeeming a like is what adds it to the balance.</summary>
internal sealed class Inbox(Database database, TimeProvider time)
{
    public void Map(Api api)
    {
        api.Map(Operations.GetMessages, GetUnread);
        api.Map(Operations.RedeemMessage, Redeem);
    }

    /// <summary>Delivers nothing when the sender has already delivered a message under <paramref name="raidId"/>.</summary>
    public static Task Deliver(
        DbConnection sql, string to, string from, string title, long now, int stone = 0, int gold = 0, string? raidId = null) =>
        sql.ExecuteAsync(
            """
            INSERT INTO messages (id, account_id, sender_id, title, stone, gold, sent_at, redeemed, raid_id)
            VALUES (@id, @to, @from, @title, @stone, @gold, @now, 0, @raidId)
            ON CONFLICT (sender_id, raid_id) DO NOTHING
            """,
            new { id = Ids.New(), to, from, title, stone, gold, now, raidId });

    private async Task<InboxMessage[]> GetUnread(Caller caller, InboxQuery query)
    {
        // The left join keeps messages whose sender has no account row. Oldest come first, so when
        // more are waiting than the limit allows, the newest stay out of the list until older ones
        // are redeemed or fall before the requested time.
        var rows = await database.Read(sql =>
            sql.QueryAsync<(string Id, string Title, int Stone, int Gold, string? SenderId, string UserName, string DisplayName)>(
                """
                SELECT messages.id, title, stone, gold, sender_id, user_name, display_name
                FROM messages LEFT JOIN accounts ON accounts.id = sender_id
                WHERE account_id = @Id AND redeemed = 0 AND sent_at >= @since ORDER BY sent_at, title, user_name LIMIT @most
                """,
                new { caller.Id, since = time.Stamp(-TimeSpan.FromSeconds(query.SinceSeconds)), most = Limits.ListLength }));
        return [.. rows.Select(row => new InboxMessage(
            row.Id,
            row.SenderId is null ? null : new PlayerIdentity(row.SenderId, row.UserName, row.DisplayName),
            row.Title,
            row.Title == InboxMessage.Raid ? new() { ["Stone"] = row.Stone, ["Gold"] = row.Gold } : null,
            RewardsOf(row.Title)))];
    }

    private Task<CurrencyAmount[]> Redeem(Caller caller, string messageId)
    {
        var message = new { caller.Id, messageId = Require.Name(messageId, "message id") };
        return database.Write(async sql =>
        {
            // Matching the account as well means that another player's message id is answered as
            // if it did not exist.
            var title = await sql.ExecuteScalarAsync<string>("SELECT title FROM messages WHERE id = @messageId AND account_id = @Id", message);
            Require.That(title is not null, BackendErrorKind.NotFound, "There is no such message.");

            // The changed row count decides who redeems: of two requests for one message, only the
            // one that turns 0 into 1 goes on to the payment.
            var first = await sql.ExecuteAsync("UPDATE messages SET redeemed = 1 WHERE id = @messageId AND redeemed = 0", message) == 1;
            Require.That(first, BackendErrorKind.AlreadyRedeemed, "This message has been redeemed.");

            // A raid message has no rewards, so redeeming it only takes it off the unread list.
            var rewards = RewardsOf(title);
            await Balances.Pay(sql, caller.Id, rewards);
            return rewards;
        });
    }

    private static CurrencyAmount[] RewardsOf(string title) => title == InboxMessage.Like ? [new(Currencies.Likes, 1)] : [];
}
