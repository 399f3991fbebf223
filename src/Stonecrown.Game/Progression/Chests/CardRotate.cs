/*
 * Animates a card from its back to its front by narrowing and widening its node. TurnOver puts the
 * back up at once, then runs Turn, which lowers the angle each frame through Face.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>A card that turns face up about its upright axis.</summary>
public sealed class CardRotate : Component
{
    private const float DegreesPerSecond = 540f;

    private float _angle;

    public Node m_CardBack { get; set; } = null!;

    public void TurnOver(float delay)
    {
        Face(180f);
        Run(Turn(delay));
    }

    private IEnumerator<Wait> Turn(float delay)
    {
        yield return Wait.Seconds(delay);
        WidgetSounds.Play("CardFlip");
        // From 180 degrees to 0 at 540 a second, the turn lasts a third of a second.
        while (_angle > 0f)
        {
            Face(Maths.Approach(_angle, 0f, DegreesPerSecond * Time.Delta));
            yield return Wait.NextFrame;
        }
    }

    private void Face(float angle)
    {
        (_angle, m_CardBack.Active) = (angle, angle > 90f);
        // The cosine's size gives the width: full at 180 and 0, and nearly nothing at 90, where
        // the back is swapped out unseen. The floor of 0.02 keeps the scale from reaching zero.
        Node.LocalScale = Vector3.One.WithX(MathF.Max(0.02f, MathF.Abs(Maths.CosDegrees(angle))));
    }
}
