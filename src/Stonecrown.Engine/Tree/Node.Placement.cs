using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Tree;

public partial class Node
{
    private Matrix4x4 _toWorld;
    private bool _hasMoved = true;

    /// <summary>Raised when the node or an ancestor moves, once until its world placement is next read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The scales of the node and its ancestors multiplied; exact unless a stretched ancestor has turned children.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? LocalScale : Parent.Scale * LocalScale;
        set => LocalScale = Parent is null ? value : DivideOrZero(value, Parent.Scale);
    }

    /// <summary>Pitch, yaw and roll in the world, in degrees.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>From the node's own space to the world's.</summary>
    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (_hasMoved)
            {
                var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.X *= LocalScale.X;
                local.Y *= LocalScale.Y;
                local.Z *= LocalScale.Z;
                local.Translation = LocalPosition;
                _toWorld = Parent is null ? local : local * Parent.ToWorld;
                _hasMoved = false;
            }

            return ref _toWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        DivideOrZero(Quaternion.Conjugate(LocalRotation).Rotate((Parent?.PointToLocal(world) ?? world) - LocalPosition), LocalScale);

    /// <summary>Turns the node's +z towards a point, staying upright. A point at the node itself changes nothing.</summary>
    public void Face(Vector3 point)
    {
        if (point != Position)
        {
            Rotation = Quaternion.Facing(point - Position);
        }
    }

    /// <summary>Turns the node about its own axes, in degrees.</summary>
    public void Turn(float pitch, float yaw, float roll) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.FromAngles(pitch, yaw, roll));

    /// <summary>Swings the node round an axis through <paramref name="pivot"/>, turning it as it goes.</summary>
    public void Orbit(Vector3 pivot, Vector3 axis, float degrees)
    {
        var swing = Quaternion.Around(axis, degrees);
        Position = pivot + swing.Rotate(Position - pivot);
        Rotation = Quaternion.Normalize(swing * Rotation);
    }

    private static Vector3 DivideOrZero(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void MarkMoved()
    {
        // A node is only ever recomputed after its ancestors, so below a moved node everything is marked already.
        if (_hasMoved)
        {
            return;
        }

        _hasMoved = true;
        Moved?.Invoke();
        foreach (var child in _children)
        {
            child.MarkMoved();
        }
    }
}
