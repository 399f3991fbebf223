/*
 * Animates one award label in two stages within a single routine. Setup hides the label and starts
 * Fly, which waits, moves the label along an arc to the total and then counts the total up. The
 * total's text stays as it was until the label has landed.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>An award that leaps from its card to the player's total, which then counts up by it.</summary>
public sealed class PVPAwardCommodity : Component
{
    private const float Leap = 20f, Gravity = 0.981f, Drag = 0.95f;
    private const float FadeHeight = 20f;

    public Label m_txtAward { get; set; } = null!;

    public void Setup(float delay, int startValue, int awardValue, Label txtEndPointAwardValue)
    {
        (m_txtAward.Text, m_txtAward.Opacity) = ($"{awardValue}", 0f);
        Run(Fly(delay, startValue, awardValue, txtEndPointAwardValue));
    }

    private IEnumerator<Wait> Fly(float delay, int startValue, int award, Label total)
    {
        yield return Wait.Seconds(delay);
        // Converts screen pixels to the label's own units, in which Offset is set.
        var pixelsPerUnit = m_txtAward.ScreenRect.Height / m_txtAward.Frame.Height;
        var end = (total.ScreenCentre - m_txtAward.ScreenCentre) / pixelsPerUnit - new Vector2(40f, 0f);
        var place = new Vector2(200f, 100f);
        // The 20 belongs with Drag: steps shrinking by 0.95 add up to 20 times the first, so the
        // label closes in on end.X without passing it.
        var step = new Vector2((end.X - place.X) / 20f, Leap);
        for (var seconds = 0f; place.Y >= end.Y; seconds += Time.Delta)
        {
            (place, step) = (place + step, new Vector2(step.X * Drag, step.Y - Gravity));
            // Fades in over half a second and out over the last 20 units. The step that passes
            // end.Y gives a negative value, which leaves the label invisible.
            var opacity = place.Y < end.Y + FadeHeight ? (place.Y - end.Y) / FadeHeight : 2f * seconds;
            (m_txtAward.Offset, m_txtAward.Opacity) = (place, award == 0 ? 0f : Maths.Saturate(opacity));
            yield return Wait.PhysicsStep;
        }

        // An award of 3 takes 0.4 seconds, 10 takes one and 50 takes two.
        var span = Maths.Clamp(award / 10f, 0.4f, 2f);
        for (var seconds = 0f; seconds < span;)
        {
            // The cap makes the last pass exactly span, so the count ends on startValue + award.
            seconds = MathF.Min(span, seconds + Time.Delta);
            total.Text = PreHelpers.GetCommodityString(startValue + (int)(seconds / span * award), 9999, 1);
            yield return Wait.PhysicsStep;
        }
    }
}
