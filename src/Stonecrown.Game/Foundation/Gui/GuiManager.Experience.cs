/*
 * Slides a strip of text out to full width, holds it and takes it back. ShowXPProgressBar sets the
 * target width, the timer and the text; UpdateXPProgressBar then moves the current width towards
 * the target, and sets the target to zero when the time is up. The level button's own handler
 * opens the help panel and leaves the strip alone.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Gui;

// The strip that slides out from under the level star.
public sealed partial class GuiManager
{
    private const float XPBarWidth = 320f;
    private const float XPTextWidth = 100f;
    private const float XPBarSeconds = 10f;
    private const float XPBarSmoothing = 0.15f;

    private float _panelXPProgressBarCurWidth;
    private float _panelXPProgressBarDestWidth;
    /// <summary>
    /// Carried from frame to frame by Maths.Damp, which takes it by reference.
    /// </summary>
    private float _panelXPProgressBarAccel;
    private float _panelXPProgressBarTimer;

    public Widget XPProgressBar { get; set; } = null!;

    public Label XPProgressText { get; set; } = null!;

    public Sound m_AudioXPBarOpenClose { get; set; } = null!;

    public void OnButtonXPProgressBar()
    {
        // The sound depends on the gate, so a press that opens nothing is silent.
        if (OpenBehind("XP", ePanel.UPGRADEHELP))
        {
            m_AudioSource.PlayOnce(m_AudioXPBarOpenClose);
        }
    }

    /// <summary>
    /// Calling it while the strip is out starts the ten seconds again and refreshes the text.
    /// </summary>
    public void ShowXPProgressBar()
    {
        (_panelXPProgressBarDestWidth, _panelXPProgressBarTimer) = (XPBarWidth, XPBarSeconds);
        XPProgressText.Text = NextLevelHint(Stats.Instance);
    }

    private static string NextLevelHint(Stats stats)
    {
        const float ExperiencePerTrophy = 1000f;
        // Rounds up, so 2,500 points short gives 3 trophies. The floor of zero keeps a player who
        // is past the mark from seeing a negative count.
        var trophies = (int)MathF.Ceiling(Math.Max(0, stats.NextXP - stats.Experience) / ExperiencePerTrophy);
        return stats.CurrentDragonLevel >= Stats.TopKingdomLevel
            ? TextManager.GetText("HUD_TOP_LEVEL")
            : TextManager.Format("HUD_NEXT_LEVEL", trophies, stats.CurrentDragonLevel + 1);
    }

    private void UpdateXPProgressBar()
    {
        _panelXPProgressBarCurWidth =
            Maths.Damp(_panelXPProgressBarCurWidth, _panelXPProgressBarDestWidth, ref _panelXPProgressBarAccel, XPBarSmoothing, Time.Delta);
        // The timer is counted down only while above zero, so the strip is told to close once for
        // each showing.
        if (_panelXPProgressBarTimer > 0f && (_panelXPProgressBarTimer -= Time.Delta) <= 0f)
        {
            _panelXPProgressBarDestWidth = 0f;
        }

        // Whole units, so that the layout comes to rest.
        XPProgressBar.Width = MathF.Round(_panelXPProgressBarCurWidth);
        XPProgressBar.Active = XPProgressBar.Width > 0f;
        XPProgressText.Opacity = Maths.Fraction(XPTextWidth, XPBarWidth, _panelXPProgressBarCurWidth);
        // Uses the unrounded width, so the text grows smoothly: a width of 160 gives half size.
        XPProgressText.Zoom = _panelXPProgressBarCurWidth / XPBarWidth;
    }
}
