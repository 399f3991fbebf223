/*
 * Answers what is for sale, which one-time products an account can still buy, and the redemption
 * of receipts. Redeem checks a receipt without touching the database, then PayOnce records it and
 * pays its reward in a single write. The rows of the purchases table are what stops a second
 * payment and what marks a one-time product as owned.
 */
using System.Data.Common;
using System.Text.Json;
using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Store;
using Stonecrown.Server.Backend;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Identity;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Store;

/// <summary>The catalogue, and the redemption of the store's receipts.</summary>
internal sealed class Purchases(Database database, ServerKeys keys)
{
    public void Map(Api api)
    {
        api.Map(Operations.GetCatalogue, (_, _) => Task.FromResult<ProductDefinition[]>(
            [.. Product.Catalogue.Select(product => new ProductDefinition(product.Key, product.StoreId, product.StoreId))]));
        api.Map(Operations.GetOneTimeAvailability, (caller, _) => database.Read(sql => OneTimeAvailability(sql, caller.Id)));
        api.Map(Operations.RedeemPurchase, Redeem);
    }

    /// <summary>
    /// Repeatable products need no query; a one-time product is available while the account has no
    /// row for it. TestStore asks this too, before it signs a receipt.
    /// </summary>
    public static async Task<bool> IsAvailable(DbConnection sql, string id, Product product) =>
        !product.OneTime || await sql.ExecuteScalarAsync<int>(
            "SELECT COUNT(*) FROM purchases WHERE account_id = @id AND product = @Key", new { id, product.Key }) == 0;

    private static async Task<ProductAvailability[]> OneTimeAvailability(DbConnection sql, string id)
    {
        var entries = new List<ProductAvailability>();
        foreach (var product in Product.Catalogue.Where(product => product.OneTime))
        {
            entries.Add(new ProductAvailability(product.Key, await IsAvailable(sql, id, product)));
        }

        return [.. entries];
    }

    /// <summary>A bad receipt gets a status, not an error, so that the game closes the purchase instead of sending it for ever.</summary>
    private async Task<RedemptionResult> Redeem(Caller caller, Redemption redemption)
    {
        var product = Product.Catalogue.FirstOrDefault(product => product.Key == redemption.Key);
        // The signature is checked over the text exactly as received, and only text that passes is
        // parsed.
        var purchase = keys.Receipts.Verify(redemption.PurchaseData, redemption.Signature)
            ? JsonSerializer.Deserialize<PurchaseData>(redemption.PurchaseData, WireJson.Options)
            : null;
        // The receipt must name both this product and this caller: one for
        // "stonecrown.bag_of_mana" sent with the key "CHEST_OF_MANA" counts as forged.
        if (product is null || purchase is null || purchase.ProductId != product.StoreId || purchase.AccountId != caller.Id)
        {
            return new RedemptionResult(RedemptionResult.Forged, []);
        }

        // The caller's turn puts one account's redemptions in sequence. Two receipts for the same
        // one-time product have different order ids, so the second is refused only because it sees
        // the first one's row.
        return await database.Write(sql => PayOnce(sql, purchase, product), turn: caller.Id);
    }

    private static async Task<RedemptionResult> PayOnce(DbConnection sql, PurchaseData purchase, Product product)
    {
        // The insert reports 1 for a new row and 0 on a conflict, so a receipt sent again after a
        // lost answer is not paid twice.
        var first = await IsAvailable(sql, purchase.AccountId, product) && 1 == await sql.ExecuteAsync(
            "INSERT INTO purchases VALUES (@OrderId, @AccountId, @Key) ON CONFLICT DO NOTHING",
            new { purchase.OrderId, purchase.AccountId, product.Key });
        if (!first)
        {
            return new RedemptionResult(RedemptionResult.AlreadyRedeemed, []);
        }

        // Paid in the same transaction as the row: if this throws, the row goes too, and the
        // receipt can be redeemed later.
        await Balances.Pay(sql, purchase.AccountId, [product.Reward]);
        return new RedemptionResult(RedemptionResult.Valid, [product.Reward]);
    }
}
