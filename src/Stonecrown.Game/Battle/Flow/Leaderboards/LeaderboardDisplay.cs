/*
 * Shows one player's line on a board, filled in stages as data arrives. Display sets what the
 * score record holds and hides the rank and the preview button; UpdateTrophyDisplay and
 * UpdateRankDisplay add what comes later from saves or the stars board. UpdateRankDisplay must
 * therefore run after Display, which would hide the rank again.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;

namespace Stonecrown.Game.Battle.Flow.Leaderboards;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardDisplay : Component
{
    /// <summary>This is the player's own row, fixed under the list.</summary>
    public bool m_player { get; init; }

    public Label m_txtPosition { get; set; } = null!;
    public Label m_txtName { get; set; } = null!;
    public Label m_txtTrophies { get; set; } = null!;
    public Widget m_imgPanelBG { get; set; } = null!;
    public Image m_imgRank { get; set; } = null!;
    public Widget m_imgTrophy { get; set; } = null!;
    public Widget m_imgLike { get; set; } = null!;

    /// <summary>Each lies in a holder that shows its place.</summary>
    public IReadOnlyList<Widget> m_stars { get; set; } = null!;

    public BoxStyle m_playerPanelColor { get; set; } = null!;
    public BoxStyle m_regPanelColor { get; set; } = null!;
    public Button m_previewIslandBtn { get; set; } = null!;
    public string m_BackendID { get; private set; } = "";

    /// <param name="position">0 for a player who is not on the board.</param>
    /// <param name="trophies">The score. A ranked board shows trophies in its place, which come with the player's save.</param>
    public void Display(int position, string? name, int trophies, Colour positionColor, string backendID, eLeaderboardType leaderboardType)
    {
        // TrophiesManager finds the row's save and stars by this account, so it must be set before
        // either is requested.
        m_BackendID = backendID;
        (m_txtPosition.Text, m_txtPosition.Colour) = (position > 0 ? $"{position}" : "-", positionColor);
        m_txtName.Text = TransferCodeManager.GetDisplayName(name);
        (m_imgTrophy.Active, m_imgLike.Active) = (leaderboardType != eLeaderboardType.LIKE, leaderboardType == eLeaderboardType.LIKE);
        // A reused row would otherwise keep the last player's rank and offer a preview before the
        // new save is there.
        m_previewIslandBtn.Active = m_imgRank.Active = false;
        // The fixed row takes its trophies from TransitionManager, ignores the score passed in,
        // and keeps its colours.
        if (m_player)
        {
            UpdateTrophyDisplay(TransitionManager.Instance.playerTrophies);
            return;
        }

        m_txtTrophies.Text = leaderboardType is eLeaderboardType.TROPHY or eLeaderboardType.LIKE ? $"{trophies}" : "";
        // Compared with the name as delivered, not with the text that GetDisplayName made of it.
        var isOwn = (name ?? "") == Preferences.GetString(AccountKeys.DisplayName);
        m_txtName.Colour = isOwn ? Colour.Hex(0xFFEB04) : Colour.White;
        m_imgPanelBG.Background = isOwn ? m_playerPanelColor : m_regPanelColor;
    }

    public void UpdateTrophyDisplay(int trophies) => m_txtTrophies.Text = $"{trophies}";

    public void UpdateRankDisplay(int stars)
    {
        var rank = ProgressionManager.GetBattleRank(stars);
        (m_imgRank.Picture, m_imgRank.Active) = (rank.m_rankIcon, true);
        // RANK_26 shows no holders; for other ranks a count of 2 lights stars 0 and 1 and leaves
        // the remaining holders empty.
        foreach (var (i, star) in m_stars.Index())
        {
            (star.Parent!.Active, star.Active) = (rank.m_rankID != "RANK_26", i < RankDisplay.GetRankStarCount(stars));
        }
    }
}
