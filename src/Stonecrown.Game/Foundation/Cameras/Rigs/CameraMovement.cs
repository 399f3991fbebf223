using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

/// <summary>Trails behind and above a target.</summary>
public sealed class CameraMovement(Node target) : Component
{
    private Vector3 _lookDirection = Vector3.UnitZ;
    private Vector3 _lookVelocity;
    private Vector3 _velocity;
    private float _distanceUpFree;

    public Vector3 _lookAtOffset { get; init; }

    public float _relDistanceBack { get; init; } = 500f;

    public float _relDistanceUp { get; init; } = 350f;

    public float _lookDirDampTime { get; init; } = 5f;

    public float _smoothDampTime { get; init; } = 0.5f;

    public float _smoothLookAt { get; init; } = 3f;

    protected override void OnLateFrame()
    {
        var lookAt = target.Position + _lookAtOffset;
        _lookDirection = Vector3.Damp(_lookDirection, target.Forward.WithY(0f).Normalized, ref _lookVelocity, _lookDirDampTime * Time.Delta, Time.Delta);
        _distanceUpFree = Maths.Blend(_distanceUpFree, _relDistanceUp, Time.Delta);
        var wanted = lookAt - _lookDirection * _relDistanceBack + target.Up * _distanceUpFree;
        Node.Position = Vector3.Damp(Node.Position, wanted, ref _velocity, _smoothDampTime, Time.Delta);
        Node.Rotation = Quaternion.Blend(Node.Rotation, Quaternion.Facing(lookAt - Node.Position), _smoothLookAt * Time.Delta);
    }
}
