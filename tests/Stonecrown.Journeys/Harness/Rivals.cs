using Stonecrown.Art.Islands;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Journeys;

/// <summary>
/// Fills a server with kingdoms to look up to and to raid, each stronger than the last. Their saves are dated by the server's clock, so they
/// can be raided two hours later. Writing a save takes the game's sheets, so a world must be running.
/// </summary>
public static class Rivals
{
    private const float Plot = 8f, Street = 4f;

    private static readonly IReadOnlyList<(int Admirer, int Admired)> Likes = [(0, 21), (1, 21), (2, 20), (3, 12)];

    public static IReadOnlyList<string> Names { get; } =
    [
        "Muddy-Miller", "Sleepy-Squire", "Brave-Badger", "Lady-Larkspur", "Old-Oswin", "Hasty-Heron", "Baron-Bramble", "Quiet-Quill",
        "Red-Rowena", "Gruff-Gareth", "Merry-Maud", "Duke-Dunstan", "Sly-Sybil", "Iron-Ivo", "Wild-Winifred", "Count-Corvin",
        "Bold-Beatrix", "Thane-Torvald", "Fair-Fenella", "Grim-Godric", "Queen-Quenby", "King-Kenelm",
    ];

    public static int TrophiesOf(int rival) => 3 + 7 * rival;

    public static int StarsOf(int rival) => 1 + 4 * rival;

    public static void Seed(Uri server)
    {
        using var http = BackendConnection.CreateHttp(server);
        List<BackendConnection> lines = [.. Names.Select(_ => new BackendConnection(http))];
        foreach (var (rival, line) in lines.Index())
        {
            Enrol(line, rival, Names[rival], KingdomOf(rival).Build().Pack()).GetAwaiter().GetResult();
        }

        foreach (var (admirer, admired) in Likes)
        {
            Like(lines[admirer], lines[admired]).GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Enrols the one rival on a line of its own, which stays logged in as that rival (to read its inbox, say), with the
    /// balances that its game would have told the server, from which a raid's loot is cut.
    /// </summary>
    public static BackendConnection SeedOne(HttpClient http, int rival)
    {
        var (line, kingdom) = (new BackendConnection(http), KingdomOf(rival));
        Enrol(line, rival, Names[rival], kingdom.Build().Pack()).GetAwaiter().GetResult();
        line.Send(Operations.SetBalance, new CurrencyAmount(Currencies.Stone, kingdom.Stone)).GetAwaiter().GetResult();
        line.Send(Operations.SetBalance, new CurrencyAmount(Currencies.Gold, kingdom.Gold)).GetAwaiter().GetResult();
        return line;
    }

    private static async Task Enrol(BackendConnection line, int rival, string name, string save)
    {
        await line.Send(Operations.LogInWithSecret, await line.Send(Operations.CreateAccount).ConfigureAwait(false)).ConfigureAwait(false);
        await Task.WhenAll(
            line.Send(Operations.SetDetails, new NewDetails(name, name, "", Guid.NewGuid().ToString("N"))),
            line.Send(Operations.SetData, new CloudValue(CloudKeys.Save, save)),
            line.Send(Operations.PostScore, new NewScore(Boards.Trophies, TrophiesOf(rival))),
            line.Send(Operations.PostScore, new NewScore(Boards.Stars, StarsOf(rival))),
            line.Send(Operations.PostScore, new NewScore(Boards.Rating, 25 + 30 * rival))).ConfigureAwait(false);
    }

    /// <summary>A like counts once its receiver has read it, and the server cuts a score to the likes that it has counted.</summary>
    private static async Task Like(BackendConnection admirer, BackendConnection admired)
    {
        var like = ScriptCall.Of(Scripts.LikeIsland, new Dictionary<string, object> { ["dstUserID"] = admired.Login!.Id });
        await admirer.Send(Operations.RunScript, like).ConfigureAwait(false);
        var inbox = await admired.Send(Operations.GetMessages, new InboxQuery(60)).ConfigureAwait(false);
        await Task.WhenAll(inbox.Select(message => admired.Send(Operations.RedeemMessage, message.Id))).ConfigureAwait(false);
        await admired.Send(Operations.PostScore, new NewScore(Boards.Likes, Likes.Count)).ConfigureAwait(false);
    }

    private static KingdomSetup KingdomOf(int rival)
    {
        var level = 1 + rival * Stats.TopKingdomLevel / Names.Count;
        return new KingdomSetup { Level = level, Stone = 900 + 300 * rival, Gold = 700 + 200 * rival, Islands = Math.Clamp(level - 1, 1, Stats.IslandCount) }
            .WithTrainingGround(level - 1)
            .With("TrophyCount", TrophiesOf(rival)).With("Experience", TrophiesOf(rival) * 1000).With("CurrentStars", StarsOf(rival))
            .With("NumLikes", Likes.Count(like => like.Admired == rival)).With("DragonSkinIdx", rival + 5)
            .With("CurBattleUnitUpgradeLevel", string.Join(',', Enumerable.Repeat(level / 2, BattleUnitInfo.ValidUnitTypes.Length)))
            .Change(record => BuildUp(record, level, seed: rival));
    }

    /// <summary>Homes, mines and storages on a grid of streets, on every island that the rival has.</summary>
    public static void BuildUp(SaveRecord record, int level, int seed)
    {
        foreach (var (index, island) in Island.All.Index().Where(island => record.StatsData!.Flag("IslandUnlocked" + island.Index)))
        {
            var plots = from column in Enumerable.Range(-3, 7)
                        from row in Enumerable.Range(-3, 7)
                        let centre = island.Centre + new Vector2(column, row) * (Plot + Street)
                        where island.CanHold(Rect.Around(centre, new Vector2(Plot + Street)))
                        where !record.Objects.Exists(thing => thing.IsBuilding && Vector2.Distance(thing.Position.XZ, centre) < Plot + Street)
                        orderby Vector2.Distance(centre, island.Centre)
                        select centre;
            foreach (var (i, centre) in plots.Take(2 + level - index).ToList().Index())
            {
                record.Objects.RemoveAll(thing => !thing.IsBuilding && Vector2.Distance(thing.Position.XZ, centre) < Plot);

                // A mages' guild needs a larger plot.
                var type = DevelopmentBars.Buildings[(seed + 2 * i) % DevelopmentBars.Buildings.Count];
                record.Objects.Add(new SavedObject(type == eBuilding.MagesGuild ? eBuilding.BuildersHome : type, centre.X, centre.Y) { Level = level - 1 });
            }
        }
    }
}
