/*
 * Follows accounts through their life: the ways to log in, changes of details, limits on guessing
 * and on new accounts, renewal of sessions, and deletion. Refusal turns a refused call into its
 * error kind and an accepted one into null, which lets the tests compare outcomes directly. Time
 * passes only by advancing the server's clock, so expiry is tested without waiting.
 */
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;
using static Stonecrown.Protocol.BackendErrorKind;

namespace Stonecrown.Server.Tests;

public sealed class AccountTests
{
    [Theory, OnEveryDatabase]
    public async Task EveryRoadLeadsToItsAccountAndOnlyWithTheRightCredentials(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (player, visitor) = (await server.NewPlayer(), server.Visitor());
        await player.Send(Operations.SetDetails, new NewDetails("Sir-Åke", "SirÅke", "ake@example.org", "a transfer code"));
        var token = await visitor.Send(Operations.IssueSocialToken, new NameAndPassword("Åke", "a passphrase"));
        // A valid social token opens nothing until a player has linked it to an account.
        Assert.Equal(LoginRefused, await visitor.Send(Operations.LogInWithSocial, token).Refusal());
        await player.Send(Operations.LinkSocial, token);

        // User names match whatever their case, beyond plain ASCII letters too: siråke finds
        // SirÅke.
        Assert.Equal(player.Id, (await visitor.Send(Operations.LogInWithUserName, new("siråke", "a transfer code"))).Id);
        Assert.Equal(player.Id, (await visitor.Send(Operations.LogInWithEmail, new("ake@example.org", "a transfer code"))).Id);
        // This token is issued afresh, so the link belongs to the name and passphrase and not to
        // the one token that was linked.
        var social = await visitor.Send(Operations.LogInWithSocial, await visitor.Send(Operations.IssueSocialToken, new("Åke", "a passphrase")));
        Assert.Equal((player.Id, "Åke"), (social.Id, social.SocialName));
        // The visitor is logged in as the player by now, so these are the player's details.
        Assert.Equal(new PlayerDetails("Sir-Åke", "SirÅke", "ake@example.org"), await visitor.Send(Operations.GetDetails));
        // The answer repeats the spelling that was asked for, SIRÅKE, and not the stored SirÅke.
        Assert.Equal(["SIRÅKE"], await visitor.Send(Operations.FindTakenNames, ["Free", "SIRÅKE"]));

        var device = new DeviceLogin(Guid.NewGuid().ToString(), "Linux", CreatePlayer: false);
        // An unknown device is refused unless it asks for a new player; once that player exists,
        // the same login without the flag finds it.
        Assert.Equal(LoginRefused, await visitor.Send(Operations.LogInWithDevice, device).Refusal());
        var created = await visitor.Send(Operations.LogInWithDevice, device with { CreatePlayer = true });
        Assert.Equal(created.Id, (await visitor.Send(Operations.LogInWithDevice, device)).Id);

        // The form of the id is checked even when a new player is asked for, or all devices that
        // send such a text would share one account.
        Assert.Equal(InvalidRequest, await visitor.Send(Operations.LogInWithDevice, new("everybody's id", "Linux", true)).Refusal());
        Assert.Equal(LoginRefused, await visitor.Send(Operations.LogInWithSecret, new(player.Id, "guess")).Refusal());
        Assert.Equal(LoginRefused, await visitor.Send(Operations.LogInWithUserName, new("SirÅke", "guess")).Refusal());
        Assert.Equal(LoginRefused, await visitor.Send(Operations.IssueSocialToken, new("Åke", "a wrong guess")).Refusal());
        // The account is still linked, but after 61 days this token is too old to log in with.
        server.Clock.Advance(TimeSpan.FromDays(61));
        Assert.Equal(LoginRefused, await visitor.Send(Operations.LogInWithSocial, token).Refusal());
    }

    [Theory, OnEveryDatabase]
    public async Task ARefusedChangeOfDetailsChangesNothing(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (ann, bob) = (await server.NewPlayer(), await server.NewPlayer("Bob"));
        await ann.Send(Operations.SetDetails, new NewDetails("Ann", "Ann", "a@example.org", "a transfer code"));

        Assert.Equal(UserNameTaken, await bob.Send(Operations.SetDetails, new("ANN", "ANN", "", "a transfer code")).Refusal());
        // Cat is a free name, so it is the address alone, equal but for its case, that stops this
        // change.
        Assert.Equal(EmailTaken, await bob.Send(Operations.SetDetails, new("Cat", "Cat", "A@example.org", "a transfer code")).Refusal());
        // Had the name been stored before the address was checked, Cat would now be taken and Bob
        // free.
        Assert.Equal(["Bob"], await bob.Send(Operations.FindTakenNames, ["Bob", "Cat"]));
    }

    [Theory, OnEveryDatabase]
    public async Task GuessingIsThrottledForAWhile(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        await server.NewPlayer("Ann");
        // Each try comes from a new visitor, so starting over as another client does not reset the
        // count. Null means the login succeeded.
        Task<BackendErrorKind?> Try(string password) => server.Visitor().Send(Operations.LogInWithUserName, new("Ann", password)).Refusal();

        // The guesses go out together, so the limit has to hold for simultaneous requests: of 12,
        // exactly 5 are judged as passwords and the other 7 are turned away.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 12).Select(guess => Try($"guess {guess}")));
        Assert.Equal(5, guesses.Count(answer => answer == LoginRefused));
        // While the limit is in force even the right password is refused, so the answer tells a
        // guesser nothing.
        Assert.Equal(TooManyAttempts, await Try("Ann's password"));

        server.Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Null(await Try("Ann's password"));
    }

    [Fact]
    public async Task OneAddressCannotMakeAccountsWithoutEnd()
    {
        // With one account allowed per minute, the first player uses up the allowance and the
        // second is refused.
        await using var server = await TestServer.Start(adjust: settings => settings.NewAccountsPerMinute = 1);
        await server.NewPlayer();
        Assert.Equal(TooManyAttempts, await server.NewPlayer().Refusal());
    }

    [Theory, OnEveryDatabase]
    public async Task AnExpiredSessionIsRenewedUnnoticed(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var player = await server.NewPlayer();
        var old = player.Login!.Session;
        server.Clock.Advance(TimeSpan.FromDays(8));

        // The old session has expired after eight days, so this call succeeds only because the
        // client logs in again by itself.
        Assert.Equal(StartingBalances.Gold, await player.Balance(Currencies.Gold));
        // Rules out that the old session was simply still accepted.
        Assert.NotEqual(old, player.Login.Session);
    }

    [Theory, OnEveryDatabase]
    public async Task ADeletedAccountIsRefusedAndLeavesNoTrace(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (ann, bob) = (await server.NewPlayer("Ann"), await server.NewPlayer());
        // Ann leaves something in each place that is checked below: her save, a score, an entry on
        // the public board and a like in Bob's inbox.
        await ann.Send(Operations.SetData, new CloudValue(CloudKeys.Save, "kingdom"));
        await ann.Send(Operations.PostScore, new NewScore(Boards.Trophies, 9));
        await bob.Send(Operations.PostScore, new NewScore(Boards.Trophies, 1));
        await server.Http.GetStringAsync($"lb/{ann.Login!.PublicScoreKey}/add/Ann/9/1/9");
        await ann.Like(bob.Id);

        await ann.DeleteAccount(ann.Id);

        // The session from before the deletion gets an answer of its own, while new logins are
        // refused like those with wrong credentials.
        Assert.Equal(AccountDeleted, await ann.Send(Operations.SetData, new CloudValue("CanPlay", Flag: false)).Refusal());
        Assert.Equal(LoginRefused, await ann.RenewSession().Refusal());
        Assert.Equal(LoginRefused, await server.Visitor().Send(Operations.LogInWithUserName, new("Ann", "Ann's password")).Refusal());
        Assert.Equal(NotFound, await bob.Raid(ann.Id, 1, 1).Refusal());
        Assert.Empty(await bob.Send(Operations.GetPlayersData, new PlayersDataQuery(CloudKeys.Save, [ann.Id])));
        // Ann's 9 stood above Bob's 1; rank 1 of 1 shows that her score is gone from the order and
        // from the total.
        Assert.True(await bob.Send(Operations.GetOwnScore, Boards.Trophies) is { GlobalRank: 1, GlobalTotal: 1 });
        // Bob keeps the message about the like, but it no longer names a sender.
        Assert.Null(Assert.Single(await bob.Inbox()).Sender);
        Assert.Equal("[]", await server.Http.GetStringAsync(WebPaths.PublicScores));
    }
}
