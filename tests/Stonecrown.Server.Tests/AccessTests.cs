/*
 * Checks who may call which server operation and what the server does with bad input, bad tokens
 * and secrets. The list of operations is read from the Operations class by reflection, so a new
 * one joins the malformed request test by itself and fails the access test until it has a row
 * there. Each test starts a server of its own and talks to it through players, through visitors
 * without a login, or with raw HTTP where a request has to be wrong in a way the client would not
 * send.
 */
using System.Net;
using System.Net.Http.Json;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;
using static Stonecrown.Protocol.BackendErrorKind;

namespace Stonecrown.Server.Tests;

public sealed class AccessTests
{
    /// <summary>
    /// The fields have different generic types, so dynamic is used to read the two properties they
    /// share.
    /// </summary>
    private static readonly (string Path, bool NeedsSession)[] EveryOperation =
    [
        .. typeof(Operations).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (dynamic)field.GetValue(null)!)
            .Select(operation => ((string)operation.Path, (bool)operation.NeedsSession)),
    ];

    [Theory, OnEveryDatabase]
    public async Task EveryOperationAnswersOwnerStrangerAndNobodyAsItShould(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var (owner, stranger, third) = (await server.NewPlayer(), await server.NewPlayer(), await server.NewPlayer());
        // A third player sends the like: it puts one message in the owner's inbox for the
        // RedeemMessage row, and leaves the stranger's own like further down as their first.
        await third.Like(owner.Id);
        var message = (await owner.Inbox()).Single().Id;
        var purchase = await owner.Buy("BAG_OF_MANA");
        var token = await owner.Send(Operations.IssueSocialToken, new NameAndPassword("Ann", "a passphrase"));
        var record = new Dictionary<string, object> { ["EventData"] = new Dictionary<string, object> { ["type"] = "session_start" } };
        // A set, because several operations have more than one row.
        var covered = new HashSet<string>();

        // Row sends the owner's request before the stranger's. Here the owner has therefore linked
        // the token already when the stranger tries, and in the next row the owner has taken the
        // user name Ann.
        await Row(Operations.LinkSocial, token, forStranger: AlreadyLinked);
        await Row(Operations.SetDetails, new NewDetails("Ann", "Ann", "", "a transfer code"), forStranger: UserNameTaken);
        await Row(Operations.GetDetails, default);
        await Row(Operations.FindTakenNames, ["Ann"]);
        await Row(Operations.RequestPasswordReset, "ann@example.org", NotAvailable, NotAvailable);
        await Row(Operations.SetData, new CloudValue("Quests", "secret"));
        await Row(Operations.GetData, ["Quests"]);
        await Row(Operations.GetPlayersData, new PlayersDataQuery(CloudKeys.Save, [owner.Id]));
        // Reading through GetPlayersData depends on the key and not on who asks: Save is open to
        // both players, while Quests is refused even to its owner.
        await Row(Operations.GetPlayersData, new PlayersDataQuery("Quests", [owner.Id]), Forbidden, Forbidden);
        await Row(Operations.DeleteData, "Quests");
        // The raid count cannot be written or deleted as plain data, not even by the player it
        // belongs to; the SetRaidCount script below is the way to change it.
        await Row(Operations.SetData, new CloudValue(CloudKeys.RaidCount, "99"), Forbidden, Forbidden);
        await Row(Operations.DeleteData, CloudKeys.RaidCount, Forbidden, Forbidden);
        // The target is always the owner, so these two rows show that nobody can like or raid
        // their own island.
        await Row(Operations.RunScript, AtOwner(Scripts.LikeIsland), forOwner: Forbidden);
        await Row(Operations.RunScript, AtOwner(Scripts.RaidIsland), forOwner: Forbidden);
        // The count decides who may call: 0 is for the owner alone, while 10 is accepted from the
        // stranger and refused to the owner.
        await Row(Operations.RunScript, AtOwner(Scripts.SetRaidCount, count: 0), forStranger: Forbidden);
        await Row(Operations.RunScript, AtOwner(Scripts.SetRaidCount, count: 10), forOwner: Forbidden);
        await Row(Operations.RunScript, AtOwner(Scripts.InitAnalytics));
        await Row(Operations.RunScript, ScriptCall.Of(Scripts.Payment, record));
        await Row(Operations.SendEvent, ScriptCall.Of("event_qex_api", record));
        await Row(Operations.SendAdSales, ScriptCall.Of(Scripts.AdSales, record));
        await Row(Operations.PostScore, new NewScore(Boards.Stars, 3));
        await Row(Operations.GetTopScores, Boards.Stars);
        await Row(Operations.GetScoresAroundMe, Boards.Stars);
        await Row(Operations.GetOwnScore, Boards.Stars);
        await Row(Operations.GetPlayersScores, new PlayersScoresQuery(Boards.Stars, [owner.Id]));
        await Row(Operations.GetBalances, default);
        await Row(Operations.SetBalance, new CurrencyAmount(Currencies.Gold, 5));
        // Likes differ from gold: players cannot set that balance themselves.
        await Row(Operations.SetBalance, new CurrencyAmount(Currencies.Likes, 5), Forbidden, Forbidden);
        await Row(Operations.GetMessages, new InboxQuery(60));
        await Row(Operations.RedeemMessage, message, forStranger: NotFound);
        await Row(Operations.GetCatalogue, default);
        await Row(Operations.GetOneTimeAvailability, default);
        await Row(Operations.ListTestStore, default);
        await Row(Operations.BuyFromTestStore, "stonecrown.bag_of_mana");
        await Row(Operations.RedeemPurchase, purchase);
        // A session operation without a row makes the two lists differ, and so does a row for an
        // operation that needs no session.
        Assert.Equal(EveryOperation.Where(operation => operation.NeedsSession).Select(operation => operation.Path).Order(), covered.Order());
        // The stranger's RedeemPurchase call with the owner's purchase is not refused, so only the
        // unchanged balance shows that it gave them no mana.
        Assert.Equal(StartingBalances.Mana, await stranger.Balance(Currencies.Mana));

        // The owner comes last, because a successful deletion removes the account the first two
        // calls aim at.
        Assert.Equal(NotLoggedIn, await server.Visitor().DeleteAccount(owner.Id).Refusal());
        Assert.Equal(Forbidden, await stranger.DeleteAccount(owner.Id).Refusal());
        Assert.Null(await owner.DeleteAccount(owner.Id).Refusal());

        ScriptCall AtOwner(string script, int count = 0) => ScriptCall.Of(script, new Dictionary<string, object>
        {
            ["dstUserID"] = owner.Id,
            ["raidedStone"] = 1,
            ["raidedGold"] = 1,
            ["dstNumRaidsInt"] = count,
        });

        // Sends the same request as a visitor, as the owner and then as the stranger, in that
        // order; later rows build on what earlier ones changed. Null means the call is accepted,
        // and a visitor must get NotLoggedIn in every row.
        async Task Row<TRequest, TReply>(
            Operation<TRequest, TReply> operation, TRequest request, BackendErrorKind? forOwner = null, BackendErrorKind? forStranger = null)
        {
            covered.Add(operation.Path);
            var nobody = await server.Visitor().Send(operation, request).Refusal();
            var answers = (await owner.Send(operation, request).Refusal(), await stranger.Send(operation, request).Refusal());
            // The path stands on both sides only so that a failure names the operation.
            Assert.Equal((operation.Path, NotLoggedIn, (forOwner, forStranger)), (operation.Path, nobody, answers));
        }
    }

    [Theory, OnEveryDatabase]
    public async Task MalformedRequestsAreRefusedAndNeverCrash(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var player = await server.NewPlayer();
        // With a valid session the requests get past the login check, so it is the bodies that are
        // put to the test.
        server.Http.DefaultRequestHeaders.Authorization = new("Bearer", player.Login!.Session);
        string[] bodies =
        [
            "", "{", "null", "7", "[null]", """["\u0000"]""", "\"\\u0000\"", "\"\\ud800\"", """{"key":null}""",
            """{"key":"a","text":"\u0000"}""", """{"key":"LocalSave159","playerIds":[null]}""", """{"name":"\u0000","password":""}""",
            """{"script":"RAID_ISLAND","parameters":[]}""", """{"script":"LIKE_ISLAND","parameters":{"dstUserID":"\ud800"}}""",
            """{"script":"EVENT_QEX_API","parameters":{"EventData":3}}""", """{"board":"STARS","score":1e99}""",
            """{"script":"RAID_ISLAND","parameters":{"dstUserID":"x","raidedStone":1,"raidedGold":1,"raidID":5}}""",
            """{"script":"RAID_ISLAND","parameters":{"dstUserID":"x","raidedStone":1,"raidedGold":1,"raidID":"\u0000"}}""",
        ];
        foreach (var (path, body) in EveryOperation.SelectMany(_ => bodies, (operation, body) => (operation.Path, body)))
        {
            using var reply = await server.Http.PostAsync(path, new StringContent(body));
            if (!reply.IsSuccessStatusCode)
            {
                var error = await reply.Content.ReadFromJsonAsync<BackendError>(WireJson.Options);
                // Any orderly refusal will do; UnexpectedError is the kind that stands for a
                // crash.
                Assert.True(error!.Kind != UnexpectedError, $"{path} failed on {body}");
            }
            else
            {
                // Only the operations that take nothing can be content with these.
                Assert.True(body.StartsWith("{\"", StringComparison.Ordinal) && TakesNothing(path), $"{path} accepted {body}");
            }
        }

        // Nothing may be left under the key "a", which one of the bodies tried to fill with a zero
        // character. The call also shows that the server still answers this player.
        Assert.Empty(await player.Send(Operations.GetData, ["a"]));

        // With ExpectContinue the client waits for the server's word before it uploads, so the
        // refusal can be read instead of the connection breaking halfway through the body.
        using var huge = new HttpRequestMessage(HttpMethod.Post, Operations.SetData.Path) { Headers = { ExpectContinue = true } };
        // The two quotation marks around the text bring the body to RequestBytes plus 2, just over
        // the limit.
        huge.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(new string('x', Limits.RequestBytes)));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await server.Http.SendAsync(huge)).StatusCode);
    }

    [Fact]
    public async Task ATamperedOrBorrowedTokenIsNoSession()
    {
        await using var server = await TestServer.Start();
        var (player, victim) = (await server.NewPlayer(), await server.NewPlayer());
        var social = await player.Send(Operations.IssueSocialToken, new NameAndPassword("Ann", "a passphrase"));
        // In turn: a session with another player's id put in, a real token of the wrong kind, and
        // two that are no tokens at all. The first relies on the id being readable in the session;
        // if it were not, Replace would change nothing and the test would fail.
        foreach (var token in new[] { player.Login!.Session.Replace(player.Id, victim.Id), social.Token, "a.b.c", "." })
        {
            server.Http.DefaultRequestHeaders.Authorization = new("Bearer", token);
            Assert.Equal(NotLoggedIn, await server.Visitor().Send(Operations.GetBalances).Refusal());
        }
    }

    [Fact]
    public async Task NoSecretReachesTheLogOrTheDatabase()
    {
        await using var server = await TestServer.Start();
        var player = server.Visitor();
        // The account is made step by step, so that its secret and its session are at hand for the
        // search below.
        var account = await player.Send(Operations.CreateAccount);
        var login = await player.Send(Operations.LogInWithSecret, account);
        await player.Send(Operations.SetDetails, new NewDetails("Ann", "Ann", "", "the transfer code"));
        await player.Send(Operations.IssueSocialToken, new NameAndPassword("Ann", "the passphrase"));
        // Here the key is part of the address, so a log that records request paths would give it
        // away.
        await server.Http.GetStringAsync($"lb/{login.PublicScoreKey}/add/Ann/5/1/5");
        await using var guest = await RelayGuest.Connect(server, player: player);

        // The pattern also takes in files the database keeps beside the main one. Latin1 turns
        // each byte into one character, so plain text can be found within binary data.
        var stored = Directory.GetFiles(server.Settings.DataFolder, "stonecrown.db*").Select(file => File.ReadAllText(file, Encoding.Latin1));
        var everything = string.Concat(stored.Concat(server.Log.Lines));
        // The id is meant to be there: finding it proves that the search reads real content,
        // without which the checks below would pass on empty text.
        Assert.Contains(account.Id, everything);
        foreach (var secret in new[] { account.Secret, login.Session, login.PublicScoreKey, "the transfer code", "the passphrase" })
        {
            Assert.False(everything.Contains(secret, StringComparison.Ordinal), secret);
        }
    }

    /// <summary>
    /// The first type argument of an operation is its request type. Each public field of Operations
    /// must therefore be generic, or the index fails.
    /// </summary>
    private static bool TakesNothing(string path) => typeof(Operations).GetFields()
        .Any(field => field.FieldType.GenericTypeArguments[0] == typeof(Nothing) && ((dynamic)field.GetValue(null)!).Path == path);
}
