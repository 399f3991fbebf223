/*
 * Compares leaderboard answers with ranks counted plainly in the test. Players post random scores
 * over several rounds, and the last round's dictionary is the truth for the top list, the
 * neighbours, a player's own record and a chosen group. A second test covers boards without
 * scores.
 */
using Stonecrown.Protocol;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Server.Tests;

public sealed class LeaderboardTests
{
    [Theory, OnEveryDatabase]
    public async Task RanksMatchAPlainCountAfterScoresRiseFallAndTie(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var players = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => server.NewPlayer()));
        // A fixed seed keeps the scores the same from run to run.
        var dice = new Random(7);
        var scores = new Dictionary<string, int>();
        for (var round = 0; round < 3; round++)
        {
            // Thirty players share the 15 values from -3 to 11, so ties are certain. Each round
            // replaces the last, even with a lower score.
            scores = players.ToDictionary(player => player.Id, _ => dice.Next(-3, 12));
            await Task.WhenAll(players.Select(player => player.Send(Operations.PostScore, new(Boards.Rating, scores[player.Id]))));
        }

        var top = await players[0].Send(Operations.GetTopScores, Boards.Rating);
        Assert.Equal(scores.Values.OrderDescending(), top.Scores.Select(record => record.Score));
        // Rank is one more than the number of higher scores: 9, 7, 7, 5 rank 1, 2, 2, 4.
        Assert.All(top.Scores, record => Assert.Equal(
            (scores[record.Player.Id], 1 + scores.Values.Count(score => score > record.Score), players.Length),
            (record.Score, record.GlobalRank, record.GlobalTotal)));

        foreach (var place in new[] { 0, 14, 29 })
        {
            var player = players.Single(player => player.Id == top.Scores[place].Player.Id);
            var around = await player.Send(Operations.GetScoresAroundMe, Boards.Rating);
            // Ten neighbours on each side, cut at the ends: places 0, 14 and 29 give 11, 21 and 11
            // records.
            Assert.Equal(top.Scores[Math.Max(0, place - 10)..Math.Min(30, place + 11)], around.Scores);
            Assert.Equal(top.Scores[place], await player.Send(Operations.GetOwnScore, Boards.Rating));
        }

        var (best, worst) = (top.Scores[0], top.Scores[^1]);
        // Answers follow the order asked, with null for an unknown player; LocalRank counts within
        // the group alone.
        Assert.Equal<IEnumerable<ScoreRecord?>>(
            [worst with { LocalRank = 2 }, null, best with { LocalRank = 1 }],
            await players[0].Send(Operations.GetPlayersScores, new(Boards.Rating, [worst.Player.Id, "nobody", best.Player.Id])));
    }

    [Theory, OnEveryDatabase]
    public async Task HavingNoScoreIsASuccess(Storage storage)
    {
        await using var server = await TestServer.Start(storage);
        var player = await server.NewPlayer();
        // A score on another board must not leak into the empty one.
        await player.Send(Operations.PostScore, new NewScore(Boards.Stars, 4));

        Assert.True(await player.Send(Operations.GetTopScores, Boards.Trophies) is { Total: 0, Scores: [] });
        Assert.True(await player.Send(Operations.GetScoresAroundMe, Boards.Trophies) is { Total: 0, Scores: [] });
        Assert.True(await player.Send(Operations.GetOwnScore, Boards.Trophies) is { Score: 0, GlobalRank: 0 });
    }
}
