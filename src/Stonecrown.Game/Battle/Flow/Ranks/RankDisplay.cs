/*
 * Draws a rank's badge from a star count and animates the step that a battle makes. UpdateDisplay
 * sets the picture, name and stars at once. IncreaseStars plays a single star's gain or loss while
 * the rank stays the same, and otherwise starts the RankUp or RankDown routine, which swaps the
 * badge midway. Both ways finish in End, which plays the outro and sets m_animComplete.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Flow.Ranks;

/// <summary>A rank's badge with its three stars. It shows the player's own until it is told another count.</summary>
public sealed class RankDisplay : Component
{
    private const int Own = -1;

    /// <summary>
    /// OnEnable redraws from this count, so an override survives disabling and enabling.
    /// UpdateDisplay called directly doesn't change it.
    /// </summary>
    private int _shownCount = Own;

    public Image m_rankDisplay { get; set; } = null!;

    public Label? m_rankTxt { get; set; }

    /// <summary>Each sits in a socket, which is its parent.</summary>
    public IReadOnlyList<Node> m_stars { get; set; } = [];

    /// <summary>Only the end screen's badge animates. One for each star, playing "Pulse" and "Lost".</summary>
    public IReadOnlyList<Animator> m_starAniamtions { get; set; } = [];

    /// <summary>Plays "RankUp", "RankDown" and "Outro".</summary>
    public Animator? m_rankAnimation { get; set; }

    public Image? m_newRankImg { get; set; }

    public bool m_animComplete { get; private set; }

    /// <summary>
    /// Counts from 1 to 3 within a rank: 3 stars give 3, 4 give 1 and 6 give 3. Only a count of 0
    /// or less shows none.
    /// </summary>
    public static int GetRankStarCount(int stars) => stars <= 0 ? 0 : (stars - 1) % ProgressionManager.StarsPerRank + 1;

    public void OverrideDisplay(int stars) => UpdateDisplay(_shownCount = stars);

    /// <summary>Below 0 shows the player's own stars.</summary>
    public void UpdateDisplay(int overrideStars)
    {
        var stars = overrideStars >= 0 ? overrideStars : ProgressionManager.m_curStars;
        var rank = ProgressionManager.GetBattleRank(stars);
        m_rankDisplay.Picture = rank.m_rankIcon;
        ShowName(rank);
        foreach (var (index, star) in m_stars.Index())
        {
            star.Active = index < GetRankStarCount(stars);
        }
    }

    /// <summary>Animates the change from the count that the player had before the battle.</summary>
    public void IncreaseStars(int stars, bool victory)
    {
        // The rank routines start only if ProgressionManager still holds the count from before the
        // battle, since m_BattleRank is read from there. A win at 6 stars makes 7, which passes
        // the cap of 6 and so calls for RankUp.
        var count = stars + (victory ? 1 : -1);
        var rank = ProgressionManager.GetBattleRank(count);
        if (rank != ProgressionManager.m_BattleRank)
        {
            m_newRankImg?.Picture = rank.m_rankIcon;
            Run(victory ? RankUp(rank) : RankDown(rank));
            return;
        }

        if (victory)
        {
            // Star indexes start at 0, so a win that makes 5 stars lights the rank's second star,
            // index 1.
            Gain(GetRankStarCount(count) - 1);
        }
        else
        {
            // Takes the last star lit before the battle: at 5 stars that is index 1. At 0 stars
            // none is lit, and the Max keeps the index at 0 instead of -1.
            Lose(Math.Max(GetRankStarCount(stars), 1) - 1);
        }

        SkipToExitAnim();
    }

    public void SkipToExitAnim() => After(3f, End);

    public void ResetStars()
    {
        foreach (var star in m_stars)
        {
            star.Active = false;
        }
    }

    protected override void OnEnable() => UpdateDisplay(_shownCount);

    private IEnumerator<Wait> RankUp(BattleRank rank)
    {
        m_rankAnimation?.Play("RankUp");
        WidgetSounds.Play("LevelUp");
        yield return Wait.Seconds(0.6f);
        // The old rank's stars must go first, because a new rank begins with only the one that
        // Arrive lights.
        ResetStars();
        Arrive(rank);
        yield return Wait.Seconds(1.2f);
        End();
    }

    private IEnumerator<Wait> RankDown(BattleRank rank)
    {
        // A rank is lost from its first star, so that is the one to play.
        Lose(0);
        yield return Wait.Seconds(0.4f);
        m_rankAnimation?.Play("RankDown");
        yield return Wait.Seconds(0.6f);
        Arrive(rank);
        // The lower rank is entered at its cap, with all stars lit: going from 7 to 6 shows three.
        // Arrive has lit the first, and the rest follow a tenth of a second apart.
        for (var star = 1; star < m_stars.Count; star++)
        {
            yield return Wait.Seconds(0.1f);
            Gain(star);
        }

        yield return Wait.Seconds(1.2f);
        End();
    }

    private void Arrive(BattleRank rank)
    {
        m_rankDisplay.Picture = rank.m_rankIcon;
        ShowName(rank);
        Gain(0);
    }

    /// <summary>The last rank has no end, and so no stars.</summary>
    private void ShowName(BattleRank rank)
    {
        m_rankTxt?.Text = "Rank: " + rank.m_rankName;
        foreach (var star in m_stars)
        {
            // Hides the socket and leaves the star's own Active alone, which UpdateDisplay, Gain
            // and ResetStars control.
            star.Parent!.Active = rank != ProgressionManager.m_ranks[^1];
        }
    }

    /// <summary>
    /// One index serves both lists, so m_stars and m_starAniamtions must have the same order and
    /// length.
    /// </summary>
    private void Gain(int star)
    {
        m_stars[star].Active = true;
        m_starAniamtions[star].PlayFrom("Pulse", 0f);
        WidgetSounds.Play("Reward");
    }

    private void Lose(int star)
    {
        m_starAniamtions[star].Play("Lost");
        WidgetSounds.Play("Denied");
    }

    private void End()
    {
        m_rankAnimation?.Play("Outro");
        m_animComplete = true;
    }
}
