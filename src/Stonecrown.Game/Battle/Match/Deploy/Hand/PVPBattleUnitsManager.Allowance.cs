/*
 * Keeps the allowance that pays for cards, refilling it over time and showing it as a bar, a
 * number and glow markers. OnCreate calls SetUpAllowance before the first frame, because the size
 * read there is both the upper limit of the clamp and the divisor of the bar. From then on OnFrame
 * refills, clamps and redraws the allowance, and has the hand refresh its cards at short
 * intervals. UseBattleUnit takes a card's cost out through Spend and restarts the label's pulse by
 * setting its timer to 0.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

public sealed partial class PVPBattleUnitsManager
{
    /// <summary>The first glow marker lights at 1, and another at every multiple of this.</summary>
    public const int AllowancePerMarker = 5;

    private const float CardRefreshSeconds = 0.05f;

    private float m_PlacementAllowanceBarReplenishmentSpeed;
    private float m_PlacementAllowanceBarFastReplenishmentSpeed;
    private float m_FastPlacementAllowanceBarActivationTime;
    private float m_PulsePlacementAllowanceBarTimer = 1f;
    private float m_Time;
    /// <summary>
    /// Starts at -1, which no allowance of zero or more truncates to, so the first ShowAllowance
    /// fills in the label and markers.
    /// </summary>
    private int _shownValue = -1;

    public float m_PlacementAllowanceBar { get; set; }

    public float m_PlacementAllowanceBarInitialSize { get; private set; }

    /// <summary>Off until the fight begins: the opening deployment is paid from the starting value.</summary>
    public bool m_bPlacementAllowanceBarActive { get; set; }

    public ProgressBar m_PlacementAllowanceBarRect { get; set; } = null!;

    public Label m_PlacementAllowanceBarTextCurValue { get; set; } = null!;

    public IReadOnlyList<Node> m_GlowImages { get; set; } = null!;

    public void SetPlacementAllowanceBarActive(bool bActive) => m_bPlacementAllowanceBarActive = bActive;

    protected override void OnFrame()
    {
        if (m_bPlacementAllowanceBarActive)
        {
            var isClosing = PVPGameManager.Instance.m_BattleDurationTimer < m_FastPlacementAllowanceBarActivationTime;
            m_PlacementAllowanceBar +=
                (isClosing ? m_PlacementAllowanceBarFastReplenishmentSpeed : m_PlacementAllowanceBarReplenishmentSpeed) * Time.Delta;
        }

        // Clamped even while the refill is off, so a starting value above the bar's size is cut
        // down on the first frame.
        m_PlacementAllowanceBar = Maths.Clamp(m_PlacementAllowanceBar, 0f, m_PlacementAllowanceBarInitialSize);
        ShowAllowance();
        if ((m_Time += Time.Delta) > CardRefreshSeconds)
        {
            m_Time = 0f;
            m_BattleUnitScrollListManager.UpdateScrollRect();
        }

        // A pulse lasts a third of a second: the timer climbs from 0 to 1 at 3 per second while
        // the label shrinks from 1.5 times its size to normal.
        m_PulsePlacementAllowanceBarTimer = MathF.Min(1f, m_PulsePlacementAllowanceBarTimer + 3f * Time.Delta);
        m_PlacementAllowanceBarTextCurValue.Zoom = Maths.Blend(1.5f, 1f, m_PulsePlacementAllowanceBarTimer);
    }

    private void SetUpAllowance()
    {
        m_FastPlacementAllowanceBarActivationTime = SettingsManager.GetFloat("PVP_FASTPLACEMENTALLOWANCEBAR_ACTIVATION_TIME");
        m_PlacementAllowanceBar = SettingsManager.GetFloat("PVP_PLACEMENTALLOWANCEBAR_STARTING_VALUE");
        m_PlacementAllowanceBarInitialSize = SettingsManager.GetFloat("PVP_PLACEMENTALLOWANCEBAR_SIZE");
        m_PlacementAllowanceBarReplenishmentSpeed = SettingsManager.GetFloat("PVP_PLACEMENTALLOWANCEBAR_REPLENISHMENTSPEED");
        m_PlacementAllowanceBarFastReplenishmentSpeed = SettingsManager.GetFloat("PVP_FASTPLACEMENTALLOWANCEBAR_REPLENISHMENTSPEED");
        ShowAllowance();
    }

    /// <summary>
    /// Doesn't check the cost itself; UseBattleUnit calls it only once the allowance covers it, so
    /// the result stays at zero or above.
    /// </summary>
    private void Spend(int cost)
    {
        m_PlacementAllowanceBar -= cost;
        ShowAllowance();
    }

    private void ShowAllowance()
    {
        m_PlacementAllowanceBarRect.Fraction = m_PlacementAllowanceBar / m_PlacementAllowanceBarInitialSize;
        // The bar moves with every fraction, but the label and markers change only with the whole
        // number. The cast cuts 4.9 down to 4, so a point shows only once it is complete.
        if (_shownValue == (int)m_PlacementAllowanceBar)
        {
            return;
        }

        _shownValue = (int)m_PlacementAllowanceBar;
        m_PlacementAllowanceBarTextCurValue.Text = $"{_shownValue}";
        for (var marker = 0; marker < m_GlowImages.Count; marker++)
        {
            // At 7, markers 0 and 1 are lit and marker 2 waits for 10. The minimum of 1 keeps
            // marker 0 dark at zero.
            m_GlowImages[marker].Active = _shownValue >= Math.Max(1, marker * AllowancePerMarker);
        }
    }
}
