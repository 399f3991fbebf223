/*
 * Gives tests short forms of the requests a player makes, as extension members that send through
 * the player's own connection. Like, Raid and SetRaidCount fill in a script's parameters and go
 * through Run, while the others send their operations directly. Refusal can be put after such a
 * request to get the kind of error instead of an exception.
 */
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Store;

namespace Stonecrown.Server.Tests;

internal static class Players
{
    extension(BackendConnection player)
    {
        public string Id => player.Login!.Id;

        // Single throws unless the currency appears exactly once, so a missing balance isn't taken
        // for 0.
        public async Task<int> Balance(string currency) =>
            (await player.Send(Operations.GetBalances)).Single(balance => balance.Key == currency).Amount;

        public Task<InboxMessage[]> Inbox() => player.Send(Operations.GetMessages, new InboxQuery(2592000));

        public Task Like(string id) => player.Run(Scripts.LikeIsland, new() { ["dstUserID"] = id });

        public Task Raid(string id, int stone, int gold, string? raidId = null)
        {
            var parameters = new Dictionary<string, object> { ["dstUserID"] = id, ["raidedStone"] = stone, ["raidedGold"] = gold };
            // Without an id the parameter is left out altogether, not sent as null.
            if (raidId is not null)
            {
                parameters["raidID"] = raidId;
            }

            return player.Run(Scripts.RaidIsland, parameters);
        }

        public Task SetRaidCount(string id, int count) => player.Run(Scripts.SetRaidCount, new() { ["dstUserID"] = id, ["dstNumRaidsInt"] = count });

        public Task<ScriptReply> Run(string script, Dictionary<string, object> parameters) =>
            player.Send(Operations.RunScript, ScriptCall.Of(script, parameters));

        public async Task<Redemption> Buy(string key)
        {
            // The store knows the product by its GoogleId, the redemption by its key. The result
            // is only the proof of purchase; nothing is redeemed here.
            var product = (await player.Send(Operations.GetCatalogue)).Single(product => product.Key == key);
            var receipt = await player.Send(Operations.BuyFromTestStore, product.GoogleId);
            return new Redemption(key, receipt.PurchaseData, receipt.Signature);
        }
    }

    /// <summary>How a request was refused; null when it succeeded.</summary>
    public static async Task<BackendErrorKind?> Refusal(this Task request)
    {
        // Exceptions other than BackendException pass through and fail the test.
        try
        {
            await request;
            return null;
        }
        catch (BackendException refusal)
        {
            return refusal.Error.Kind;
        }
    }
}
