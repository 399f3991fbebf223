/*
 * Draws the bubble wholly from its age and its height: OnFrame advances both and Show applies
 * them.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>An emote's bubble: it pops in, slides down as newer ones arrive, and fades after four seconds.</summary>
public sealed class PVPMessageItem : Component
{
    private const float PopSeconds = 0.25f, ShownSeconds = 4f, RestingScale = 1.5f, Lift = 50f;

    private float m_AnimTimer;
    private float m_CurY;

    public Image m_imgEmoticon { get; set; } = null!;

    public float m_DestY { get; set; }

    /// <summary>
    /// At age zero the opacity is 0, so the bubble cannot flash up before its first frame.
    /// </summary>
    protected override void OnCreate() => Show();

    protected override void OnFrame()
    {
        m_AnimTimer += Time.Delta;
        PreHelpers.DeltaTend(ref m_CurY, m_DestY, 7.9f, Time.Delta);
        Show();
    }

    private void Show()
    {
        var bubble = (Widget)Node;
        // Rises over the first half second and falls from 4 to 4.5 seconds: at 4.25 it is 1 - 0.5
        // = 0.5.
        bubble.Opacity = Maths.Saturate(2f * m_AnimTimer) - Maths.Saturate(2f * (m_AnimTimer - ShownSeconds));
        // The pop is a shrink, from 2.15 down to 1.5 over a quarter of a second.
        bubble.Zoom = RestingScale + 0.65f * Maths.CosDegrees(90f * Maths.Saturate(m_AnimTimer / PopSeconds));
        bubble.Offset = new Vector2(0f, m_CurY + Lift);
    }
}
