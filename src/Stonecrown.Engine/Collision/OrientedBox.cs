using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Collision;

internal readonly record struct OrientedBox(Vector3 Centre, Vector3 HalfSize, Quaternion Rotation)
{
    /// <summary>Neighbours on a grid share an edge; rounding must not make that an overlap.</summary>
    private const float Skin = 1e-3f;

    /// <summary>The distance at which the ray enters the box. A ray that starts inside does not hit it.</summary>
    public float? Entry(in Ray ray)
    {
        var unturn = Quaternion.Conjugate(Rotation);
        var (origin, direction) = (unturn.Rotate(ray.Origin - Centre), unturn.Rotate(ray.Direction));
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) > 1e-6f)
            {
                var (a, b) = ((-HalfSize[axis] - origin[axis]) / direction[axis], (HalfSize[axis] - origin[axis]) / direction[axis]);
                (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            }
            else if (MathF.Abs(origin[axis]) > HalfSize[axis])
            {
                return null;
            }
        }

        return enter >= 0f && enter <= leave ? enter : null;
    }

    /// <summary>Two boxes overlap unless a face's normal, or the normal of a pair of edges, separates them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsSeparated(other, Axis(i)) || IsSeparated(other, other.Axis(i)))
            {
                return false;
            }

            for (var j = 0; j < 3; j++)
            {
                if (Vector3.Cross(Axis(i), other.Axis(j)) is var normal && normal.LengthSquared() > 1e-6f && IsSeparated(other, normal.Normalized))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private Vector3 Axis(int index) => Rotation.Rotate(Vector3.Zero.WithElement(index, 1f));

    private bool IsSeparated(in OrientedBox other, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(other.Centre - Centre, axis)) >= Reach(axis) + other.Reach(axis) - Skin;

    private float Reach(Vector3 axis) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation).Rotate(axis)), HalfSize);
}
