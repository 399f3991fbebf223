/*
 * Posts leaderboard scores and reads them back through Send, with results leaving as bus events.
 * Readings of a board end in RaiseScores, so a listener gets an array plus the key of the board,
 * even when the answer is a single record. Lookups by account id go through GetScoresOf, which
 * answers under the event its caller picks.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Scores;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Player.Backend;

public sealed partial class BackendHelper
{
    public void SetUserScore(int score, string key) => Send(Operations.PostScore, new NewScore(key, score));

    public void GetUserScore(string key) => Send(Operations.GetOwnScore, key, own => RaiseScores([own], key));

    /// <summary>
    /// The limit is not sent. The page is cut here, so a page shorter than maxScores comes through
    /// whole.
    /// </summary>
    public void GetTopScoresWithKey(string key, int maxScores) =>
        Send(Operations.GetTopScores, key, page => RaiseScores([.. page.Scores.Take(maxScores)], key), OnLeaderboardFailed);

    public void GetAroundPlayerTrophyScore(string key) => Send(Operations.GetScoresAroundMe, key, page => RaiseScores(page.Scores, key), OnLeaderboardFailed);

    /// <summary>Players without a score are left out of the answer, so match its records to rows by their ids.</summary>
    public void GetTrophyScoresFromAccountIDs(string key, IEnumerable<string> ids, IEnumerable<int> idx) =>
        GetScoresOf(EventIDs.BACKEND_TROPHIES_RECEIVED, key, [.. ids], [.. idx]);

    /// <inheritdoc cref="GetTrophyScoresFromAccountIDs"/>
    public void GetRankedScoresFromAccountIDs(string key, IEnumerable<string> ids, IEnumerable<int> idx) =>
        GetScoresOf(EventIDs.BACKEND_STARS_RECEIVED, key, [.. ids], [.. idx]);

    private static void RaiseScores(ScoreRecord[] scores, string key) => ExecuteEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, scores, key);

    private static void OnLeaderboardFailed(BackendError error)
    {
        ExecuteEvent(EventIDs.BACKEND_LEADERBOARD_FAILED);
        RaiseNetworkError(error);
    }

    /// <summary>
    /// OfType drops the nulls but rows goes back untouched, so positions can differ. For ids A, B,
    /// C with rows 4, 5, 6 and no score for B, the records are A, C beside rows 4, 5, 6.
    /// </summary>
    private void GetScoresOf(EventIDs answer, string key, string[] ids, int[] rows) => Send(
        Operations.GetPlayersScores,
        new PlayersScoresQuery(key, ids),
        scores => ExecuteEvent(answer, scores.OfType<ScoreRecord>().ToArray(), key, rows),
        error => Log.Warning("Ranked Scores error: " + error.Description));
}
