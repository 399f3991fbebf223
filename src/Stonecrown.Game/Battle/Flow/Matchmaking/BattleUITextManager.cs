/*
 * Keeps the waiting player occupied with two cycles that run on their own timers: chore texts with
 * a filling bar, and hints with a unit's picture. OnEnable resets both, and OnFrame advances them
 * and works out the fades. When BattleMatchmakerUI calls TriggerConnection, m_isconnected stops
 * the chore cycle so that its final text and full bar stay, while the hints go on.
 * BattleMatchmakerUI also feeds in the wait times on each of its frames.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Matchmaking;

/// <summary>Passes the time during the search, with a bar that fills for one chore after another and a hint with a unit's picture.</summary>
public sealed class BattleUITextManager : Component
{
    private const int TextsOfEachKind = 10;
    private const float m_timeBetweenScrolls = 1.5f;
    private const float m_timeBetweenHints = 5f;

    /// <summary>
    /// Below 0 nothing has been drawn yet, and DrawAnother may pick any position. Later it steps on
    /// from the last one: from 7 of 10, a step of 5 gives 12 % 10 = 2, and no step from 1 to 9
    /// leads back to 7.
    /// </summary>
    private int m_prevScrolIdx = -1;
    private int m_prevHintIdx = -1;
    private int m_curSprite = -1;
    private float m_scrollTimer;
    private float m_hintTimer;
    private float m_fillVelocity;
    private bool m_isconnected;

    public Label m_scrollingText { get; set; } = null!;

    public Label m_hintText { get; set; } = null!;

    public Image m_imgUnit { get; set; } = null!;

    public required IReadOnlyList<string> m_imgSprites { get; init; }

    public ProgressBar m_fillBar { get; set; } = null!;

    public required BoxStyle m_fillBarLoadingSprite { get; init; }

    public required BoxStyle m_fillBarConnectedSprite { get; init; }

    public Button m_btnCancel { get; set; } = null!;

    public Widget m_loadingAnimation { get; set; } = null!;

    public Label m_timeAvgWait { get; set; } = null!;

    public Label m_timeCurrWait { get; set; } = null!;

    public void TriggerConnection()
    {
        ShowConnected(true);
        m_fillBar.Fraction = m_fillBar.Opacity = m_scrollingText.Opacity = 1f;
        m_scrollingText.Text = "Opponent found!";
    }

    /// <summary>
    /// curWait is the time left and max the time at the start, so their difference is the time
    /// waited: 11 and 15 give 4. Before the countdown starts they are equal, and the label reads as
    /// connecting.
    /// </summary>
    public void UpdateTimerText(int avgWait, int curWait, int max)
    {
        m_timeAvgWait.Text = TextManager.Format("TEXT_AVERAGE_WAIT", avgWait);
        m_timeCurrWait.Text = max - curWait <= 0 ? "Connecting..." : TextManager.Format("TEXT_CURRENT_WAIT", max - curWait);
    }

    protected override void OnEnable()
    {
        ShowConnected(false);
        GetNewScrollingString();
        GetNewHintString();
        m_scrollingText.Opacity = m_hintText.Opacity = m_imgUnit.Opacity = 0f;
    }

    protected override void OnFrame()
    {
        if (!m_isconnected)
        {
            UpdateFillBar();
        }

        if ((m_hintTimer += Time.Delta) >= m_timeBetweenHints)
        {
            GetNewHintString();
        }

        // Fades in over the first 0.5 seconds and out over the last 0.4: both 0.25 and 4.8 seconds
        // give an opacity of 0.5.
        m_hintText.Opacity = m_imgUnit.Opacity = Maths.Saturate(MathF.Min(2f * m_hintTimer, (m_timeBetweenHints - m_hintTimer) / 0.4f));
    }

    /// <summary>Any position but the one drawn last.</summary>
    private static int DrawAnother(ref int previous, int count) =>
        previous = previous < 0 ? Chance.Between(0, count) : (previous + Chance.Between(1, count)) % count;

    private void UpdateFillBar()
    {
        if ((m_scrollTimer += Time.Delta) >= m_timeBetweenScrolls)
        {
            GetNewScrollingString();
        }

        var fill = m_fillBar.Fraction = Maths.Damp(m_fillBar.Fraction, 1f, ref m_fillVelocity, 1f / m_timeBetweenScrolls, Time.Delta);
        var timeLeft = m_timeBetweenScrolls - m_scrollTimer;
        if (fill <= 0.5f)
        {
            m_scrollingText.Opacity = 2f * fill;
        }
        else if (timeLeft <= 0.8f)
        {
            // Reaches 0 when 0.1 seconds are left, so that text and bar are gone before the next
            // chore; 0.5 seconds left give 0.5.
            m_scrollingText.Opacity = m_fillBar.Opacity = Maths.Saturate((timeLeft - 0.1f) / 0.8f);
        }
    }

    private void GetNewScrollingString()
    {
        m_scrollingText.Text = TextManager.GetText("BATTLE_LOADING_TEXT_" + DrawAnother(ref m_prevScrolIdx, TextsOfEachKind));
        // The velocity must go too, or the new bar would start at the old one's speed.
        m_scrollTimer = m_fillVelocity = m_fillBar.Fraction = 0f;
        m_fillBar.Opacity = 1f;
    }

    private void GetNewHintString()
    {
        m_hintText.Text = TextManager.GetText("BATTLE_HINT_TEXT_" + DrawAnother(ref m_prevHintIdx, TextsOfEachKind));
        m_imgUnit.Show(m_imgSprites[DrawAnother(ref m_curSprite, m_imgSprites.Count)]);
        m_hintTimer = 0f;
    }

    private void ShowConnected(bool isConnected)
    {
        m_isconnected = m_loadingAnimation.Active = isConnected;
        m_btnCancel.Active = m_timeAvgWait.Active = m_timeCurrWait.Active = !isConnected;
        m_fillBar.FillStyle = isConnected ? m_fillBarConnectedSprite : m_fillBarLoadingSprite;
    }
}
