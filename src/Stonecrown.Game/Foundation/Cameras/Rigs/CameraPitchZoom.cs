using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

/// <summary>The camera of a <see cref="CameraDragRotate"/> rig, on a child of its pivot.</summary>
public sealed class CameraPitchZoom(CameraDragRotate pivot) : Component
{
    public (float Min, float Max) Pitch { get; init; } = (18f, 45f);

    public (float Min, float Max) Distance { get; init; } = (30f, 150f);

    /// <summary>Degrees a second.</summary>
    public float _pitchIncrement { get; init; } = 0.5f;

    /// <summary>Units a second.</summary>
    public float _zoomIncrement { get; init; } = 3.5f;

    protected override void OnEnable() => Node.Face(pivot.Node.Position);

    protected override void OnLateFrame()
    {
        if (Input.Touches is not [var first, var second, ..])
        {
            return;
        }

        var (pitch, distance) = (Node.LocalAngles.X, Node.LocalPosition.Length());
        var spread = Vector2.Distance(first.Position, second.Position) - Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        if (pivot._currentState == eTouchState.ZOOMING && MathF.Abs(spread) > 1f)
        {
            Place(pitch, Maths.Clamp(distance - MathF.Sign(spread) * _zoomIncrement * Time.Delta, Distance.Min, Distance.Max));
        }
        else if (pivot._currentState == eTouchState.PITCHING && MathF.Abs(first.Delta.Y) >= 0.05f
            && Maths.Clamp(pitch - MathF.Sign(first.Delta.Y) * _pitchIncrement * Time.Delta, Pitch.Min, Pitch.Max) is var tilted && MathF.Abs(tilted - pitch) >= 0.1f)
        {
            Place(tilted, distance);
        }
    }

    private void Place(float pitch, float distance)
    {
        Node.LocalAngles = new Vector3(pitch, 0f, 0f);
        Node.LocalPosition = Node.LocalRotation.Rotate(Vector3.Back * distance);
    }
}
