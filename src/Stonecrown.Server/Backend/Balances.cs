/*
 * Keeps one row for each account and currency. Open inserts the rows for a new account, and Pay
 * and Set only update them, so a currency without a row is passed over silently. Open, Of and Pay
 * run on a connection that the caller supplies, so they can join a larger write, while the mapped
 * handlers start their own.
 */
using System.Data.Common;
using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Backend;

internal sealed class Balances(Database database)
{
    /// <summary>
    /// Likes start at zero but still need an entry, since Pay can only add to a row that exists.
    /// </summary>
    private static readonly CurrencyAmount[] Opening =
    [
        new(Currencies.Stone, StartingBalances.Stone),
        new(Currencies.Gold, StartingBalances.Gold),
        new(Currencies.Mana, StartingBalances.Mana),
        new(Currencies.Likes, 0),
    ];

    public void Map(Api api)
    {
        api.Map(Operations.GetBalances, GetAll);
        api.Map(Operations.SetBalance, Set);
    }

    /// <summary>
    /// Dapper runs the statement once for each element. The values go in by position, so they must
    /// follow the table's column order.
    /// </summary>
    public static Task Open(DbConnection sql, string id) => sql.ExecuteAsync(
        "INSERT INTO balances VALUES (@id, @Key, @Amount)", Opening.Select(balance => new { id, balance.Key, balance.Amount }));

    /// <summary>
    /// A missing row reads as 0, the same as an empty balance.
    /// </summary>
    public static Task<int> Of(DbConnection sql, string id, string currency) =>
        sql.ExecuteScalarAsync<int>("SELECT amount FROM balances WHERE account_id = @id AND currency = @currency", new { id, currency });

    /// <summary>Balances stop at the most that the game's integers hold. A reward that is no balance is left to the game.</summary>
    public static Task Pay(DbConnection sql, string id, IEnumerable<CurrencyAmount> rewards) => sql.ExecuteAsync(
        """
        UPDATE balances SET amount = CASE WHEN amount + @Amount < @most THEN amount + @Amount ELSE @most END
        WHERE account_id = @id AND currency = @Key
        """,
        rewards.Select(reward => new { id, reward.Key, reward.Amount, most = int.MaxValue }));

    private async Task<CurrencyAmount[]> GetAll(Caller caller, Nothing request)
    {
        // Sorting by currency keeps the order the same from call to call.
        var rows = await database.Read(sql => sql.QueryAsync<(string Key, int Amount)>(
            "SELECT currency, amount FROM balances WHERE account_id = @Id ORDER BY currency", new { caller.Id }));
        return [.. rows.Select(row => new CurrencyAmount(row.Key, row.Amount))];
    }

    private async Task<CurrencyAmount> Set(Caller caller, CurrencyAmount balance)
    {
        // Likes can't be set by the player; here they grow only through Pay.
        var settable = balance.Key is Currencies.Stone or Currencies.Gold or Currencies.Mana;
        Require.That(settable, BackendErrorKind.Forbidden, "Only stone, gold and mana can be set.");
        Require.That(balance.Amount >= 0, BackendErrorKind.InvalidRequest, "A balance can't be negative.");
        // The amount replaces the old balance and isn't added to it.
        await database.Write(sql => sql.ExecuteAsync(
            "UPDATE balances SET amount = @Amount WHERE account_id = @Id AND currency = @Key", new { caller.Id, balance.Key, balance.Amount }));
        return balance;
    }
}
