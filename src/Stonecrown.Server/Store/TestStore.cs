/*
 * Lists the catalogue with prices and signs receipts, both only while the store is open. Buying
 * writes nothing to the database: the reward is paid when the receipt comes back through
 * Purchases.Redeem, which verifies it with the same keys.
 */
using System.Text.Json;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Store;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Identity;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Store;

/// <summary>Stands where an app store would: it signs a receipt for whatever is asked, and charges no money.</summary>
internal sealed class TestStore(Database database, ServerKeys keys, bool isOpen)
{
    public void Map(Api api)
    {
        api.Map(Operations.ListTestStore, (_, _) => Task.FromResult(List()));
        api.Map(Operations.BuyFromTestStore, Buy);
    }

    private StoreListing[] List()
    {
        RequireOpen();
        // The invariant culture keeps the point in the price text, such as "€4.99", on any system.
        return [.. Product.Catalogue.Select(product =>
            new StoreListing(product.StoreId, product.Title, product.Price, FormattableString.Invariant($"€{product.Price:0.00}")))];
    }

    private async Task<Receipt> Buy(Caller caller, string productId)
    {
        RequireOpen();
        var product = Product.Catalogue.FirstOrDefault(product => product.StoreId == productId);
        Require.That(product is not null, BackendErrorKind.NotFound, "There is no such product.");
        // An early answer for the player only; PayOnce checks again inside its write, and that
        // decides.
        var available = await database.Read(sql => Purchases.IsAvailable(sql, caller.Id, product));
        Require.That(available, BackendErrorKind.AlreadyOwned, "You own this already.");

        // Each purchase gets an order id of its own, so a repeatable product bought twice pays
        // twice.
        var purchase = new PurchaseData($"TEST.{Ids.New()}", productId, caller.Id);
        var data = JsonSerializer.Serialize(purchase, WireJson.Options);
        // The receipt carries the very string that was signed, since the signature is verified
        // against that text.
        return new Receipt(purchase.OrderId, data, keys.Receipts.Sign(data));
    }

    private void RequireOpen() => Require.That(isOpen, BackendErrorKind.NotAvailable, "This server's store is closed.");
}
