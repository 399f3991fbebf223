/*
 * Moves its node and the camera's field of view along a flight of one second. FlyTo stores the
 * start, the target and a callback, and OnFrame carries the flight on until it arrives.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>Flies from the kingdom's camera to the stands of the lair, between them, and back.</summary>
public sealed class LairCamera(Camera cam) : Component
{
    private const float m_duration = 1f;
    private const float m_additionalFoV = 15f;

    private readonly float startingFoV = cam.FieldOfView;
    private (Vector3 Position, Quaternion Rotation) _start;
    private Node? m_targetTransform;
    private Action? _onArrival;
    private float t;

    /// <summary>
    /// Dropping the target ends a flight under way, and its callback is not run.
    /// </summary>
    public void JumpTo(Node place) => (Node.Position, Node.Rotation, m_targetTransform) = (place.Position, place.Rotation, null);

    public void FlyTo(Node target, Action? onArrival = null) => (_start, m_targetTransform, _onArrival, t) = ((Node.Position, Node.Rotation), target, onArrival, 0f);

    protected override void OnFrame()
    {
        if (m_targetTransform is not { } target)
        {
            return;
        }

        t = MathF.Min(1f, t + Time.Delta / m_duration);
        Node.Position = Vector3.Lerp(_start.Position, target.Position, Maths.Smooth(t));
        Node.Rotation = Quaternion.Slerp(_start.Rotation, target.Rotation, Maths.Smooth(t));
        // The sine is 0 at both ends and 1 halfway, so the view is 15 wider at t = 0.5 and narrows
        // again.
        cam.FieldOfView = startingFoV + MathF.Sin(t * MathF.PI) * m_additionalFoV;
        if (t >= 1f)
        {
            // Cleared before the callback, which may itself start a new flight with FlyTo.
            m_targetTransform = null;
            _onArrival?.Invoke();
        }
    }
}
