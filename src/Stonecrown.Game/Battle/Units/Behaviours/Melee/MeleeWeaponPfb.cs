/*
 * Keeps the trail of points behind a swinging weapon. OnStart notes the parent and the tip before
 * it detaches the node, and OnLateFrame then puts the tip's world position at the front of the
 * trail while an attack is in mid-swing.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Units.Behaviours.Melee;

/// <summary>Draws the arc of a swing. It starts out at the weapon's tip, and moves to the world's origin to draw in world places.</summary>
public sealed class MeleeWeaponPfb(Animator wielder) : Component
{
    private const float SwingBegins = 0.44f, SwingEnds = 0.66f;
    private const int LongestTrail = 6;

    private Node _weapon = null!;
    private Vector3 _tip;

    public required LineView TrailMesh { get; init; }

    private bool IsSwinging => wielder.State.StartsWith("Attack", StringComparison.Ordinal) && wielder.Progress is > SwingBegins and < SwingEnds;

    protected override void OnStart()
    {
        (_weapon, _tip) = (Node.Parent!, Node.LocalPosition);
        Node.SetParent(null);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    protected override void OnLateFrame()
    {
        var (points, isSwinging) = (TrailMesh.Points, _weapon != null && IsSwinging);
        if (isSwinging)
        {
            points.Insert(0, _weapon!.PointToWorld(_tip));
        }

        // During a swing a seventh point at the front pushes the oldest off the end, so six
        // remain. Afterwards the limit is zero, and one point goes each frame.
        if (points.Count > (isSwinging ? LongestTrail : 0))
        {
            points.RemoveAt(points.Count - 1);
        }
    }
}
