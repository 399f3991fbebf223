/*
 * Fills the leaderboard rows from backend events, each handler starting the next request. Load
 * registers UpdateLeaderboardScrollList, which shows the scores and calls GetPlayerPreviews;
 * UpdatePreviews then takes the upper half and the lower in turn, and FinishLoading ends the load.
 * UpdateRanks answers later, when isLoading is already false. The stages share Keys,
 * isSettingTopHalf and the rows' Active flags, which decide whose data is requested.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Game.Battle.Flow.Leaderboards;

// A list arrives in stages: the scores, the saves of its upper half, those of its lower half, and on a ranked board the stars.
public sealed partial class TrophiesManager
{
    private const int HalfOfList = 10;
    private const float IslandButtonPulse = 1.15f;

    /// <summary>The compressed saves of the listed players, by account.</summary>
    private readonly Dictionary<string, string> Keys = [];

    private bool isSettingTopHalf;

    private bool IsRankedBoard => leaderboardType is eLeaderboardType.STAR or eLeaderboardType.MMR;

    private IEnumerable<LeaderboardDisplay> ListedRows => m_TrophyListObjects.Where(row => row.Node.Active);

    /// <summary>
    /// The half is cut before hidden rows are dropped, so with rows 0 to 11 listed the upper half
    /// has ten and the lower two.
    /// </summary>
    private IEnumerable<LeaderboardDisplay> ListedHalf =>
        m_TrophyListObjects.Skip(isSettingTopHalf ? 0 : HalfOfList).Take(HalfOfList).Where(row => row.Node.Active);

    public void PreviewIsland(int index)
    {
        var row = m_TrophyListObjects[index];
        Preferences.Set("PreviewUserID", row.m_BackendID);
        // The lookup throws for an account without a save; UpdatePreviews shows the preview button
        // only where Keys has one.
        Preferences.Set("PreviewSaveData", Keys[row.m_BackendID]);
        Preferences.Set("PreviewDisplayName", row.m_txtName.Text);
        SaveLoadMap.Instance.SaveGameData(true);
        TransitionManager.Instance.StartTransitionToScene(SaveDataExplorer.VisitScene);
    }

    private static int GetTrophiesPerUser(SaveRecord? save) => save?.StatsData?.Wholes("TrophyCount").FirstOrDefault() ?? 0;

    private static int GetStarsPerUser(SaveRecord? save) => save?.StatsData?.Whole("CurrentStars") ?? 0;

    private void ClearList()
    {
        Keys.Clear();
        (m_TrophysScrollListRect.Scroll, LoadingNotice.Active, EmptyBoardNotice.Active) = (0f, true, false);
        // Rows that the next answer does not reach stay hidden, since filling stops at the shorter
        // of rows and scores.
        foreach (var row in m_TrophyListObjects)
        {
            row.Node.Active = false;
        }
    }

    private void UpdateLeaderboardScrollList(ScoreRecord[] scores, string board)
    {
        // The same event answers everybody's questions about scores.
        if (board != BoardOf(leaderboardType))
        {
            return;
        }

        foreach (var (i, (row, score)) in m_TrophyListObjects.Zip(scores).Index())
        {
            row.Node.Active = score.Score > 0;
            // In a top list places 0, 1 and 2 have colours of their own and the rest share entry
            // 3, as does a whole nearby list.
            var colour = _positionColor[isTopScores ? Math.Min(i, 3) : 3];
            row.Display(score.GlobalRank, score.Player.DisplayName, score.Score, colour, score.Player.Id, leaderboardType);
        }

        (LoadingNotice.Active, EmptyBoardNotice.Active) = (false, !ListedRows.Any());
        // Taken off before the next score request, whose answer for the same board would otherwise
        // fill the list again.
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, UpdateLeaderboardScrollList);
        BackendHelper.Instance.GetUserScore(IsRankedBoard ? board : Boards.Trophies);
        GetPlayerPreviews(top: true);
    }

    /// <summary>The row under the list keeps the player's place among the stars, whichever board is chosen afterwards.</summary>
    private void UpdatePlayerScore(ScoreRecord[] scores, string board)
    {
        if (board != Boards.Stars)
        {
            return;
        }

        // The first answer from the stars board settles the matter, found or not, because the
        // handler is removed below.
        if (Array.FindLast(scores, score => score.Player.Id == Preferences.GetString(AccountKeys.Id)) is { } own)
        {
            ShowOwnRow(own.GlobalRank);
        }
        else
        {
            Log.Info("PlayerScore index not found!");
        }

        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, UpdatePlayerScore);
    }

    private void ShowOwnRow(int position)
    {
        var (name, id) = (Preferences.GetString(AccountKeys.DisplayName), Preferences.GetString(AccountKeys.Id));
        m_playerScore.Display(position, name, ProgressionManager.m_curStars, Colour.White, id, eLeaderboardType.STAR);
        m_playerScore.UpdateRankDisplay(ProgressionManager.m_curStars);
    }

    private void GetPlayerPreviews(bool top)
    {
        // ListedHalf reads this flag, so it must be set before the rows are counted or their
        // accounts collected.
        isSettingTopHalf = top;
        if (ListedHalf.Any())
        {
            EventHandlerORV.RegisterEvent(EventIDs.BACKEND_PLAYERS_DATA_LOAD_SUCCESS, UpdatePreviews);
            BackendHelper.Instance.PreviewPlayerData(ListedHalf.Select(row => row.m_BackendID));
        }
        else
        {
            FinishLoading();
        }
    }

    private void UpdatePreviews(List<string> ids, List<string> keys)
    {
        foreach (var (id, key) in ids.Zip(keys))
        {
            Keys[id] = key;
        }

        foreach (var row in ListedHalf)
        {
            var save = Keys.TryGetValue(row.m_BackendID, out var key) ? SaveRecord.Unpack(key) : null;
            // The key is null when the account brought no save; a trophy count then reads 0, and a
            // rank is that of 0 stars.
            row.m_previewIslandBtn.Active = key is not null;
            // Each board adds the figure its scores lack: trophies on a ranked one, the rank on
            // the trophies one. Likes get only the preview button.
            if (IsRankedBoard)
            {
                row.UpdateTrophyDisplay(GetTrophiesPerUser(save));
            }
            else if (leaderboardType == eLeaderboardType.TROPHY)
            {
                row.UpdateRankDisplay(GetStarsPerUser(save));
            }
        }

        // Before the lower half is asked for, as GetPlayerPreviews registers this same handler
        // again and a later removal would undo it.
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_PLAYERS_DATA_LOAD_SUCCESS, UpdatePreviews);
        if (isSettingTopHalf)
        {
            GetPlayerPreviews(top: false);
        }
        else
        {
            FinishLoading();
        }
    }

    private void FinishLoading()
    {
        isLoading = false;
        Run(TriggerPulses());
        if (IsRankedBoard && ListedRows.Any())
        {
            GetRankScores();
        }
    }

    /// <summary>
    /// Only listed accounts are sent, but the flags cover all rows: with the first three of five
    /// listed, 1, 1, 1, 0, 0.
    /// </summary>
    private void GetRankScores() => BackendHelper.Instance.GetRankedScoresFromAccountIDs(
        Boards.Stars, ListedRows.Select(row => row.m_BackendID), m_TrophyListObjects.Select(row => row.Node.Active ? 1 : 0));

    /// <summary>Matched by account: the answer leaves out those without stars, and the list may have changed since.</summary>
    private void UpdateRanks(ScoreRecord[] scores, string board, int[] flags)
    {
        foreach (var row in IsRankedBoard ? ListedRows : [])
        {
            row.UpdateRankDisplay(Array.Find(scores, score => score.Player.Id == row.m_BackendID)?.Score ?? 0);
        }
    }

    private IEnumerator<Wait> TriggerPulses()
    {
        // The copy fixes the rows at the start, since the list may be cleared during the pauses;
        // the fifth button's turn comes 0.4 seconds after the first.
        foreach (var row in ListedRows.ToList())
        {
            row.m_previewIslandBtn.Require<PulseOnce>().Init(IslandButtonPulse);
            yield return Wait.Seconds(0.1f);
        }
    }
}
