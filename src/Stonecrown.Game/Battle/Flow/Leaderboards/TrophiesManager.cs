/*
 * Runs the trophies panel, which switches between leaderboards and battle history and keeps one
 * list request under way at a time. OnEnable draws what is known locally, registers the handlers
 * and opens the nearby ranked list. The tab methods all go through Load, which asks the backend
 * and leaves the answer to UpdateLeaderboardScrollList. FinishLoading frees the panel for another
 * request when the list is complete, and StopLoading does so on failure or closing.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Game.Battle.Flow.Leaderboards;

/// <summary>The trophies panel: the leaderboards and the last five battles.</summary>
public sealed partial class TrophiesManager : ORVBehaviour
{
    /// <summary>
    /// Positions in _toggleLeaderboardBtns, so both orders must agree.
    /// </summary>
    private const int NearbyTab = 0, TopTab = 1, LikesTab = 2;

    private eLeaderboardType leaderboardType;
    private bool isRankedLeaderboard;
    private bool isTopScores;

    public IReadOnlyList<LeaderboardDisplay> m_TrophyListObjects { get; set; } = null!;
    public LeaderboardDisplay m_playerScore { get; set; } = null!;

    /// <summary>By the history's slots, the newest first.</summary>
    public IReadOnlyList<BattleDisplay> m_battleDisplays { get; set; } = null!;

    public Widget m_leaderboardDisplay { get; set; } = null!;
    public Widget m_battleHistoryDisplay { get; set; } = null!;

    /// <summary>The marks on the ranked, trophies and history buttons.</summary>
    public IReadOnlyList<Widget> m_highlightRect { get; set; } = null!;

    public ScrollList m_TrophysScrollListRect { get; set; } = null!;
    public Widget m_noStarsPrompt { get; set; } = null!;
    public Widget LoadingNotice { get; set; } = null!;
    public Widget EmptyBoardNotice { get; set; } = null!;
    public Widget NoBattlesNotice { get; set; } = null!;

    /// <summary>Nearby, top and likes.</summary>
    public IReadOnlyList<Button> _toggleLeaderboardBtns { get; set; } = null!;

    /// <summary>Idle and chosen.</summary>
    public IReadOnlyList<BoxStyle> _activeButtonColours { get; set; } = null!;

    /// <summary>The first three places of a top list, and every other.</summary>
    public IReadOnlyList<Colour> _positionColor { get; set; } = null!;

    /// <summary>
    /// True from Load until FinishLoading or StopLoading; meanwhile Load refuses, so its list
    /// handler is not registered twice.
    /// </summary>
    public bool isLoading { get; private set; }

    /// <summary>
    /// In ranked mode the nearby list goes by stars and the top list by rating; in trophies mode
    /// both use the same board.
    /// </summary>
    public void UpdateAroundScores() => Load(NearbyTab, isRankedLeaderboard ? eLeaderboardType.STAR : eLeaderboardType.TROPHY);

    public void UpdateTopScores() => Load(TopTab, isRankedLeaderboard ? eLeaderboardType.MMR : eLeaderboardType.TROPHY);

    public void UpdateTopLikes() => Load(LikesTab, eLeaderboardType.LIKE);

    public void ToggleRankedDisplay(bool isRanked)
    {
        // The list on its way is the present mode's.
        isRankedLeaderboard = isLoading ? isRankedLeaderboard : isRanked;
        // This also brings the boards back from the history while a list is loading, when the call
        // below does nothing.
        ShowLeaderboard(true);
        UpdateAroundScores();
    }

    public void ShowLeaderboard(bool active)
    {
        (m_leaderboardDisplay.Active, m_battleHistoryDisplay.Active) = (active, !active);
        // One mark is lit at a time: the ranked boards give on, off, off, and the history off,
        // off, on.
        m_highlightRect[0].Active = active && isRankedLeaderboard;
        m_highlightRect[1].Active = active && !isRankedLeaderboard;
        m_highlightRect[2].Active = !active;
    }

    public void ShowBattleHistory(bool active) => ShowLeaderboard(!active);

    public void OnCloseButtonPressed() => GuiManager.Instance.HideTrophies();

    protected override void OnEnable()
    {
        // Otherwise the count is that of the last visit to the battle hub, or 0.
        TransitionManager.Instance.playerTrophies = Stats.Instance.TrophyScore;
        FillHistory();
        // Needs the trophy count set above. Position 0 shows as a dash until the stars board
        // answers.
        ShowOwnRow(position: 0);
        // Registered before the ranked list is requested below, as that list is itself an answer
        // from the stars board.
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, UpdatePlayerScore);
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_LEADERBOARD_FAILED, OnLeaderboardFailed);
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_STARS_RECEIVED, UpdateRanks);
        ToggleRankedDisplay(true);
    }

    protected override void OnDisable()
    {
        if (_isAppQuiting)
        {
            return;
        }

        // Without this isLoading could stay true, and Load would refuse when the panel opens
        // again.
        StopLoading();
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_LEADERBOARD_FAILED, OnLeaderboardFailed);
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_STARS_RECEIVED, UpdateRanks);
        GuiManager.Current?.ShowCommodityBars(true);
        GuiManager.Current?.ShowLowerCommodityInfo(false);
    }

    /// <summary>
    /// The request and the check of its answer both use this mapping, so they agree on the board;
    /// TROPHY falls to the last case.
    /// </summary>
    private static string BoardOf(eLeaderboardType type) => type switch
    {
        eLeaderboardType.STAR => Boards.Stars,
        eLeaderboardType.MMR => Boards.Rating,
        eLeaderboardType.LIKE => Boards.Likes,
        _ => Boards.Trophies,
    };

    private void Load(int tab, eLeaderboardType type)
    {
        if (isLoading)
        {
            return;
        }

        (isLoading, leaderboardType, isTopScores) = (true, type, tab != NearbyTab);
        // The ranked top list has type MMR, so the prompt can appear over the nearby one alone.
        m_noStarsPrompt.Active = type == eLeaderboardType.STAR && ProgressionManager.m_curStars <= 0;
        foreach (var (i, button) in _toggleLeaderboardBtns.Index())
        {
            button.Background = _activeButtonColours[i == tab ? 1 : 0];
        }

        ClearList();
        GuiManager.Instance.ShowLowerCommodityInfo(false);
        // Registered before the request, so that an answer cannot come first.
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, UpdateLeaderboardScrollList);
        if (isTopScores)
        {
            BackendHelper.Instance.GetTopScoresWithKey(BoardOf(type), m_TrophyListObjects.Count);
        }
        else
        {
            BackendHelper.Instance.GetAroundPlayerTrophyScore(BoardOf(type));
        }
    }

    /// <summary>
    /// The handler is told no board, so any failure under this event ends the load. The own row
    /// then keeps its place until the panel is reopened, as OnEnable alone registers
    /// UpdatePlayerScore.
    /// </summary>
    private void OnLeaderboardFailed()
    {
        Log.Warning("Failed to get data from Backend for Trophy leaderboard");
        StopLoading();
    }

    private void StopLoading()
    {
        isLoading = LoadingNotice.Active = false;
        // The load can stop while waiting for scores or for saves, so the handlers of both stages
        // are removed.
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, UpdateLeaderboardScrollList);
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_LEADERBOARD_SUCCESS, UpdatePlayerScore);
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_PLAYERS_DATA_LOAD_SUCCESS, UpdatePreviews);
    }

    private void FillHistory()
    {
        foreach (var (slot, row) in m_battleDisplays.Index())
        {
            var battle = BattleTracker._lastBattles.ElementAtOrDefault(slot);
            // The battle is null when the history is unread or has fewer slots than there are
            // rows; both that and an empty record hide the row.
            row.Node.Active = battle is { IsEmpty: false };
            if (row.Node.Active)
            {
                row.SetUpDisplay(battle!);
            }
        }

        NoBattlesNotice.Active = !m_battleDisplays.Any(row => row.Node.Active);
    }
}
