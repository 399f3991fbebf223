/*
 * Keeps one score per account and board, and works out ranks without counting through the scores
 * table. A second table, score_tallies, holds how many players stand at each score of a board.
 * Post and Withdraw change it through Tally, and the reading operations fetch rows and pass them
 * to Rank, which sums tallies to find each global rank and the board's total. Ranks are right only
 * while the tallies agree with the scores, so a change to one table needs a matching change to the
 * other.
 */
using System.Data.Common;
using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;
using Row = (string Id, string UserName, string DisplayName, int Score, long PostedAt);

namespace Stonecrown.Server.Backend;

internal sealed class Leaderboards(Database database, TimeProvider time)
{
    private const int PageLength = 50;
    private const int NeighboursEachWay = 10;
    private const string Rows =
        "SELECT id, user_name, display_name, score, posted_at FROM scores JOIN accounts ON id = account_id WHERE board = @board";

    /// <summary>
    /// The account id breaks ties, giving a full order that the pair comparisons in Around rely on.
    /// </summary>
    private const string BestFirst = "ORDER BY score DESC, account_id DESC";

    public void Map(Api api)
    {
        api.Map(Operations.PostScore, Post);
        api.Map(Operations.GetTopScores, (_, board) => database.Read(sql => Top(sql, Known(board))));
        api.Map(Operations.GetScoresAroundMe, (caller, board) => database.Read(sql => Around(sql, Known(board), caller.Id)));
        api.Map(Operations.GetOwnScore, (caller, board) => database.Read(sql => Own(sql, Known(board), caller.Id)));
        api.Map(Operations.GetPlayersScores, (_, query) => database.Read(sql => OfPlayers(sql, Known(query.Board), query.PlayerIds)));
    }

    /// <summary>Takes an account that is about to be deleted out of the tallies.</summary>
    public static async Task Withdraw(DbConnection sql, string id)
    {
        // The scores are read to know which tallies to lower, so this has to run while the
        // account's rows still exist. It leaves those rows in place.
        var scores = await sql.QueryAsync<(string, int)>("SELECT board, score FROM scores WHERE account_id = @id ORDER BY board", new { id });
        foreach (var (board, score) in scores)
        {
            await Tally(sql, board, score, -1);
        }
    }

    /// <summary>The new score stands even when it is lower, because ratings fall.</summary>
    private Task Post(Caller caller, NewScore post)
    {
        var (id, board) = (caller.Id, Known(post.Board));
        return database.Write(
            async sql =>
            {
                // On the likes board the score can't exceed the likes held: posting 12 with a
                // balance of 9 stores 9.
                var score = board == Boards.Likes ? Math.Min(post.Score, await Balances.Of(sql, id, Currencies.Likes)) : post.Score;
                // Has to be read before the upsert, which overwrites it; otherwise the old tally
                // could not be lowered.
                var old = await ScoreOf(sql, board, id);
                await sql.ExecuteAsync(
                    """
                    INSERT INTO scores VALUES (@id, @board, @score, @now)
                    ON CONFLICT (account_id, board) DO UPDATE SET score = @score, posted_at = @now
                    """,
                    new { id, board, score, now = time.Stamp() });

                // Lowest first, or two players who swap scores would each wait for the other's tally.
                (int Score, int Change)[] moves = old is null ? [(score, 1)] : [(score, 1), (old.Value, -1)];
                // Going from 40 to 25 adds one at 25, then takes one from 40. When the score is
                // unchanged the stable sort keeps the addition first, so a tally of 1 goes to 2
                // and back instead of being deleted in between.
                foreach (var move in moves.OrderBy(move => move.Score))
                {
                    await Tally(sql, board, move.Score, move.Change);
                }
            },
            turn: id);
    }

    private static async Task<ScorePage> Top(DbConnection sql, string board) =>
        await Rank(sql, board, await sql.QueryAsync<Row>($"{Rows} {BestFirst} LIMIT {PageLength}", new { board }));

    private static async Task<ScorePage> Around(DbConnection sql, string board, string id)
    {
        // A player without a score has no neighbours, but the page still carries the board's
        // total.
        if (await ScoreOf(sql, board, id) is not { } score)
        {
            return await Rank(sql, board, []);
        }

        var me = new { board, score, id };
        // Ascending order picks the nearest players above rather than the leaders; the list is
        // reversed below to read best first. The second query includes the player, hence its one
        // extra row. Someone in fifth place with no ties gets 4 rows above, their own, and up to
        // 10 below.
        var above = await sql.QueryAsync<Row>(
            $"{Rows} AND (score, account_id) > (@score, @id) ORDER BY score, account_id LIMIT {NeighboursEachWay}", me);
        var fromMe = await sql.QueryAsync<Row>($"{Rows} AND (score, account_id) <= (@score, @id) {BestFirst} LIMIT {NeighboursEachWay + 1}", me);
        return await Rank(sql, board, above.Reverse().Concat(fromMe));
    }

    private async Task<ScoreRecord> Own(DbConnection sql, string board, string id)
    {
        var page = await Rank(sql, board, await sql.QueryAsync<Row>($"{Rows} AND account_id = @id", new { board, id }));
        // Rank 0 marks a player without a score, since real ranks start at 1.
        return page.Scores.SingleOrDefault() ?? new ScoreRecord(new(id, "", ""), Score: 0, time.GetUtcNow(), GlobalRank: 0, page.Total);
    }

    private async Task<ScoreRecord?[]> OfPlayers(DbConnection sql, string board, string[] ids)
    {
        var rows = await sql.QueryAsync<Row>($"{Rows} AND account_id {database.InList}", new { board, list = Require.Names(ids, "player id") });
        var records = (await Rank(sql, board, rows)).Scores;
        // The local rank counts only the requested players, and ties share a place: 90, 70, 70, 50
        // become 1, 2, 2, 4. The reply has one entry for each requested id, in the same order,
        // with null for a player who has no score.
        var byId = records.ToDictionary(
            record => record.Player.Id, record => record with { LocalRank = 1 + records.Count(other => other.Score > record.Score) });
        return [.. ids.Select(byId.GetValueOrDefault)];
    }

    /// <summary>Walks down the tallies once, stopping at each of the rows' scores to note how many players are ahead.</summary>
    private static async Task<ScorePage> Rank(DbConnection sql, string board, IEnumerable<Row> found)
    {
        var rows = found.ToList();
        var ranks = new Dictionary<int, int>();
        var (ahead, ceiling) = (0, int.MaxValue);
        foreach (var score in rows.Select(row => row.Score).Distinct().OrderDescending())
        {
            // Each step adds only the players between this score and the previous one. With
            // tallies 100:1, 90:2, 70:3, 40:4 and rows at 90 and 70, the first step counts 1 and
            // gives rank 2, the second adds 2 and gives rank 4.
            ahead += await CountPlayers(sql, board, score, ceiling);
            ranks[score] = ahead + 1;
            ceiling = score;
        }

        // Adds everyone at or below the last score, or the whole board when there were no rows. In
        // the example that is 3 + 7 = 10.
        var total = ahead + await CountPlayers(sql, board, long.MinValue, ceiling);
        return new ScorePage(total, [.. rows.Select(row =>
            new ScoreRecord(new(row.Id, row.UserName, row.DisplayName), row.Score, Stamps.ToDate(row.PostedAt), ranks[row.Score], total))]);
    }

    /// <summary>
    /// The lower bound is excluded and the upper included, so successive ranges neither overlap nor
    /// leave a gap. The lower bound is a long so that it can lie below every int score.
    /// </summary>
    private static Task<int> CountPlayers(DbConnection sql, string board, long above, int upTo) => sql.ExecuteScalarAsync<int>(
        "SELECT COALESCE(SUM(players), 0) FROM score_tallies WHERE board = @board AND score > @above AND score <= @upTo",
        new { board, above, upTo });

    private static Task<int?> ScoreOf(DbConnection sql, string board, string id) =>
        sql.ExecuteScalarAsync<int?>("SELECT score FROM scores WHERE account_id = @id AND board = @board", new { id, board });

    /// <summary>
    /// Lowering expects the score to be tallied already, since a missing row would be inserted with
    /// -1. A tally that reaches 0 is removed.
    /// </summary>
    private static Task Tally(DbConnection sql, string board, int score, int change) => sql.ExecuteAsync(
        """
        INSERT INTO score_tallies VALUES (@board, @score, @change)
        ON CONFLICT (board, score) DO UPDATE SET players = score_tallies.players + @change;
        DELETE FROM score_tallies WHERE board = @board AND score = @score AND players = 0
        """,
        new { board, score, change });

    private static string Known(string board) =>
        Boards.All.Contains(board) ? board : throw new BackendException(BackendErrorKind.NotFound, "There is no such leaderboard.");
}
