using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match.Flow;

/// <summary>A camera that flies over the island and joins the battle's own view without a cut: at its end, or else at its start.</summary>
public sealed class CameraSweep(CameraPath path, float seconds) : Component
{
    /// <summary>The share of the flight that is spent blending.</summary>
    private const float Blend = 0.45f;

    private const float FieldOfView = 40f;

    private float _flown;

    /// <summary>The path lies in this node's space, so it turns with the island.</summary>
    public required Node Island { get; init; }

    public bool EndsInBattleView { get; init; }

    protected override void OnEnable() => _flown = 0f;

    protected override void OnLateFrame()
    {
        _flown += Time.Delta;
        var progress = Maths.Fraction(0f, seconds, _flown);
        var (position, rotation) = path.At(Ease.Smooth.Apply(progress));
        (Node.Position, Node.Rotation) = (Island.PointToWorld(position), Island.Rotation * rotation);
        if (Camera.Main is { } view)
        {
            var share = Ease.Smooth.Apply(Maths.Fraction(Blend, 0f, EndsInBattleView ? 1f - progress : progress));
            Node.Position = Vector3.Lerp(Node.Position, view.Node.Position, share);
            Node.Rotation = Quaternion.Slerp(Node.Rotation, view.Node.Rotation, share);
            Node.Require<Camera>().FieldOfView = float.Lerp(FieldOfView, view.FieldOfView, share);
        }
    }
}
