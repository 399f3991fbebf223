using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Animation;

/// <summary>A smooth flight through viewpoints, each saying where the camera is and what it looks at.</summary>
public sealed class CameraPath(params (Vector3 Position, Vector3 LookAt)[] viewpoints)
{
    /// <summary>The camera's placement at a fraction of the way; the viewpoints are evenly spaced in it.</summary>
    public (Vector3 Position, Quaternion Rotation) At(float progress)
    {
        var along = Maths.Saturate(progress) * (viewpoints.Length - 1);
        var leg = (int)along;
        var (a, b, c, d) = (Viewpoint(leg - 1), Viewpoint(leg), Viewpoint(leg + 1), Viewpoint(leg + 2));
        var position = Spline(a.Position, b.Position, c.Position, d.Position, along - leg);
        return (position, Quaternion.Facing(Spline(a.LookAt, b.LookAt, c.LookAt, d.LookAt, along - leg) - position));
    }

    private static Vector3 Spline(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + 0.5f * t * (to - before + t * (2f * before - 5f * from + 4f * to - after + t * (3f * (from - to) + after - before)));

    private (Vector3 Position, Vector3 LookAt) Viewpoint(int index) => viewpoints[Math.Clamp(index, 0, viewpoints.Length - 1)];
}
