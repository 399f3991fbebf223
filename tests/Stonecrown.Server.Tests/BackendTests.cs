/*
 * Drives a running test server through player connections to check cloud data, likes, raids,
 * purchases and their limits. A test starts its own server, signs up players and sends operations,
 * then judges the outcome by what later reads return: inbox, balance, stored data or score. Where
 * a request must take effect once, Together fires twelve copies at the same moment, so a check
 * followed by a separate write would show up as a double payment. Refusal() turns a refused
 * request into its error kind and an accepted one into null, which lets concurrent answers be
 * counted instead of thrown.
 */
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;
using Stonecrown.Protocol.Store;
using static Stonecrown.Protocol.BackendErrorKind;

namespace Stonecrown.Server.Tests;

public sealed class BackendTests
{
    [Theory, OnEveryDatabase]
    public async Task CloudDataIsPrivateExceptTheStampedSave(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (ann, bob) = (await server.NewPlayer("Ann"), await server.NewPlayer());
        CloudValue[] values = [new("Quests", "dräke+/="), new("CanPlay", Flag: false), new(CloudKeys.Save, "new")];
        // The first save is written five minutes before the second, so the stamp expected below
        // can only come from the overwrite.
        await ann.Send(Operations.SetData, new CloudValue(CloudKeys.Save, "old"));
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        await Task.WhenAll(values.Select(value => ann.Send(Operations.SetData, value)));
        // Bob deletes his own "Quests", of which he has none; Ann's value must survive, as the
        // next read shows.
        await bob.Send(Operations.DeleteData, "Quests");

        // Values come back in the order asked for, and a key without a value is left out rather
        // than returned empty.
        Assert.Equal(values, await ann.Send(Operations.GetData, ["Quests", "Missing", "CanPlay", CloudKeys.Save]));
        Assert.Empty(await bob.Send(Operations.GetData, ["Quests"]));
        // Bob has no save and "" is no player, so both drop out and Ann's entry alone remains.
        Assert.Equal(
            [new PlayerData(new(ann.Id, "Ann", "Sir-Ann"), "new", server.Clock.GetUtcNow())],
            await bob.Send(Operations.GetPlayersData, new PlayersDataQuery(CloudKeys.Save, [bob.Id, "", ann.Id])));
        Assert.Empty(await bob.Send(Operations.GetPlayersData, new PlayersDataQuery(CloudKeys.Save, [])));

        await ann.Send(Operations.DeleteData, "Quests");
        Assert.Empty(await ann.Send(Operations.GetData, ["Quests"]));
    }

    [Theory, OnEveryDatabase]
    public async Task CloudDataIsCapped(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var player = await server.NewPlayer();
        Task<BackendErrorKind?> Set(string key, int length) => player.Send(Operations.SetData, new(key, new string('x', length))).Refusal();

        // Every key is new and all are sent at once, so the cap must hold under concurrency. Which
        // four are refused depends on timing.
        var answers = await Task.WhenAll(Enumerable.Range(0, Limits.CloudKeys + 4).Select(key => Set($"{key}", 1)));
        Assert.Equal(4, answers.Count(answer => answer == TooLarge));

        // Answers keep the order of their keys, so the index of the first null is the name of a
        // key that was stored. Overwriting it adds no key, so with the account full the length
        // alone decides the next two answers.
        var kept = $"{Array.IndexOf(answers, null)}";
        Assert.Null(await Set(kept, Limits.CloudValueLength));
        Assert.Equal(TooLarge, await Set(kept, Limits.CloudValueLength + 1));
    }

    [Theory, OnEveryDatabase]
    public async Task ALikeCountsOncePerPairAndItsMessagePaysOnce(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (ann, bob) = (await server.NewPlayer("Ann"), await server.NewPlayer());
        // Refusals are gathered, not asserted: what matters is that twelve likes leave a single
        // message.
        await Together(() => ann.Like(bob.Id).Refusal());
        var like = Assert.Single(await bob.Inbox());
        Assert.Equal(("LIKE", "Sir-Ann"), (like.Title, like.Sender?.DisplayName));

        var answers = await Together(() => bob.Send(Operations.RedeemMessage, like.Id).Refusal());

        Assert.Single(answers, answer => answer != AlreadyRedeemed);
        Assert.Equal(1, await bob.Balance(Currencies.Likes));
        Assert.Empty(await bob.Inbox());
        // The board follows the likes redeemed, so a player's own claim of 1000 leaves the score
        // at 1.
        await bob.Send(Operations.PostScore, new NewScore(Boards.Likes, 1000));
        Assert.Equal(1, (await bob.Send(Operations.GetOwnScore, Boards.Likes)).Score);
    }

    [Theory, OnEveryDatabase]
    public async Task ARaidTakesAtMostWhatTheTargetHoldsAndEveryRaidIsCounted(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (raider, victim) = (await server.NewPlayer(), await server.NewPlayer());
        await victim.Send(Operations.SetBalance, new CurrencyAmount(Currencies.Stone, 40));
        Assert.Equal(InvalidRequest, await victim.Send(Operations.SetBalance, new CurrencyAmount(Currencies.Stone, -1)).Refusal());
        Assert.Equal(InvalidRequest, await raider.Raid(victim.Id, -1, 5).Refusal());

        // Stone is capped at the 40 the victim holds, min(100, 40), while the 50 Gold is covered
        // in full. The single message also shows that the refused raid of -1 left nothing behind.
        await raider.Raid(victim.Id, 100, 50);
        Assert.Equal(new() { ["Stone"] = 40, ["Gold"] = 50 }, Assert.Single(await victim.Inbox()).Data);
        Assert.Empty(await raider.Inbox());
        // After 31 days the unredeemed raid message is no longer delivered.
        server.Clock.Advance(TimeSpan.FromDays(31));
        Assert.Empty(await victim.Inbox());

        async Task<string> Count() => (await raider.Send(Operations.GetPlayersData, new(CloudKeys.RaidCount, [victim.Id]))).Single().Text;
        // The 500 is ignored when the count is another player's: each request adds one, so twelve
        // give "12" with none lost. The owner's own request below does set the number, here back
        // to 0.
        var raids = await Together(() => raider.SetRaidCount(victim.Id, 500).Refusal());
        Assert.Equal($"{raids.Length}", await Count());
        await victim.SetRaidCount(victim.Id, 0);
        Assert.Equal("0", await Count());
    }

    /// <summary>A report sent again because its answer was lost takes the loot once; another raid's, or an older game's, takes it again.</summary>
    [Theory, OnEveryDatabase]
    public async Task ARaidReportSentAgainUnderItsIdTakesTheLootOnce(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (raider, other, victim) = (await server.NewPlayer(), await server.NewPlayer(), await server.NewPlayer());
        // Both balances far exceed the 50 Stone and 25 Gold that five raids take, so no message is
        // reduced by a cap and each must read 10 and 5.
        await victim.Send(Operations.SetBalance, new CurrencyAmount(Currencies.Stone, 1000));
        await victim.Send(Operations.SetBalance, new CurrencyAmount(Currencies.Gold, 1000));
        async Task<int> Raids() => (await victim.Inbox()).Count(message => message.Title == InboxMessage.Raid);

        await raider.Raid(victim.Id, 10, 5, "first");
        await raider.Raid(victim.Id, 10, 5, "first");
        Assert.Equal(1, await Raids());
        // Repeats are answered as successes, not refusals, because the sender cannot know that the
        // first copy arrived.
        Assert.All(await Together(() => raider.Raid(victim.Id, 10, 5, "second").Refusal()), Assert.Null);
        Assert.Equal(2, await Raids());

        // The name is the raider's own: another raider may use it, and the same raider's next raid may go elsewhere.
        await other.Raid(victim.Id, 10, 5, "first");
        await raider.Raid(other.Id, 10, 5, "third");
        await raider.Raid(victim.Id, 10, 5);
        await raider.Raid(victim.Id, 10, 5);
        // Five are "first", "second", the other raider's "first" and the two without a name;
        // "third" went to the other player.
        Assert.Equal(5, await Raids());
        Assert.Single(await other.Inbox());
        Assert.All(await victim.Inbox(), message => Assert.Equal(new() { ["Stone"] = 10, ["Gold"] = 5 }, message.Data));

        // Leaving the name out is allowed, but a given one must not be blank, hold a line break or
        // exceed the length limit.
        foreach (var name in new[] { "", " ", "line\nbreak", new string('x', Limits.NameLength + 1) })
        {
            Assert.Equal(InvalidRequest, await raider.Raid(victim.Id, 10, 5, name).Refusal());
        }

        Assert.Equal(5, await Raids());
    }

    [Theory, OnEveryDatabase]
    public async Task AReceiptPaysItsBuyerOnce(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (buyer, thief) = (await server.NewPlayer(), await server.NewPlayer());
        var bag = await buyer.Buy("BAG_OF_MANA");
        (BackendConnection, Redemption)[] frauds =
        [
            (thief, bag),
            (buyer, bag with { Key = "MOUNTAIN_OF_MANA" }),
            (buyer, bag with { PurchaseData = bag.PurchaseData.Replace("TEST", "MORE") }),
        ];
        // The frauds go first, so a failed attempt that used up the receipt would make the genuine
        // redemption below fail. They are answered with a status and no rewards, not with a
        // refusal.
        foreach (var (player, fraud) in frauds)
        {
            Assert.True(await player.Send(Operations.RedeemPurchase, fraud) is { Status: "InvalidVerificationFailed", Rewards: [] });
        }

        var results = await Together(() => buyer.Send(Operations.RedeemPurchase, bag));

        // Flattening the rewards of all twelve answers proves that one paid 500 and the others
        // nothing.
        Assert.Equal([new CurrencyAmount("MANA", 500)], results.SelectMany(result => result.Rewards));
        Assert.Single(results, result => result.Status != "InvalidRedeemed");
        Assert.Equal(StartingBalances.Mana + 500, await buyer.Balance(Currencies.Mana));
    }

    [Theory, OnEveryDatabase]
    public async Task APermanentBoosterIsSoldOnce(Storage storage)
    {
        const string key = "DOUBLE_TROPHIES_PERMANENT";
        await using var server = await TestServer.Start(storage);
        var player = await server.NewPlayer();
        // Buying alone does not make the booster owned, so twelve receipts can be had before any
        // is redeemed. Ownership must therefore be checked again at redemption, where one receipt
        // pays.
        var receipts = await Together(() => player.Buy(key));

        var results = await Task.WhenAll(receipts.Select(receipt => player.Send(Operations.RedeemPurchase, receipt)));

        Assert.Equal([new CurrencyAmount("RESOURCE_MULTIPLIER", 4)], results.SelectMany(result => result.Rewards));
        Assert.Equal([new("DOUBLE_RESOURCES_PERMANENT", true), new(key, false)], await player.Send(Operations.GetOneTimeAvailability));
        Assert.Equal(AlreadyOwned, await player.Buy(key).Refusal());
    }

    [Fact]
    public async Task TheTestStoreCanBeClosed()
    {
        await using var server = await TestServer.Start(adjust: settings => settings.TestStore = false);
        Assert.Equal(NotAvailable, await (await server.NewPlayer()).Buy("BAG_OF_MANA").Refusal());
    }

    /// <summary>
    /// WhenAll starts every request before awaiting any. One that throws fails the whole call, so
    /// callers expecting refusals wrap the request in Refusal().
    /// </summary>
    private static Task<T[]> Together<T>(Func<Task<T>> request) => Task.WhenAll(Enumerable.Range(0, 12).Select(_ => request()));
}
