using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Desktop.Rendering.Pictures;

/// <summary>Sets up a camera and a light for a picture of one subject.</summary>
public static class Framing
{
    private const float FieldOfView = 22f;
    private const float Fill = 0.92f;

    /// <summary>Every corner of the subject's meshes and particles, in the world.</summary>
    public static List<Vector3> Outline(Node subject)
    {
        List<Vector3> points = [];
        foreach (var view in subject.AllInTree<MeshView>().Where(view => view.IsRunning))
        {
            foreach (var vertex in view.Mesh.Corners)
            {
                points.Add(view.Node.PointToWorld(vertex.Position));
            }
        }

        foreach (var emitter in subject.AllInTree<ParticleEmitter>())
        {
            var bounds = emitter.Style.Mesh.Bounds;
            points.AddRange(Enumerable.Range(0, emitter.Count).SelectMany(i => Corners(bounds.Transformed(emitter.Instance(i).ToWorld))));
        }

        return points;
    }

    public static List<Vector3> Corners(Box box) =>
        [.. Enumerable.Range(0, 8).Select(i => box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2))];

    /// <summary>Adds a camera to the scene, as near as it can be with all the points in view.</summary>
    public static Camera CameraOn(List<Vector3> points, float yaw, float pitch)
    {
        var rotation = Quaternion.FromAngles(pitch, yaw, 0f);
        var slope = new Vector2(Screen.Width / Screen.Height, 1f) * (MathF.Tan(FieldOfView * 0.5f * Maths.ToRadians) * Fill);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points.DefaultIfEmpty())
        {
            // Slid along the edges of the view to depth 0, the points show how wide the view must be there.
            var seen = Quaternion.Conjugate(rotation).Rotate(point);
            low = Vector2.Min(low, seen.XY + slope * seen.Z);
            high = Vector2.Max(high, seen.XY - slope * seen.Z);
        }

        var distances = (high - low) * 0.5f / slope;
        var eye = rotation.Rotate(new Vector3((low + high) * 0.5f, -MathF.Max(distances.X, distances.Y)));
        var range = MathF.Max(Vector3.Distance(eye, points.FirstOrDefault()), 0.1f);
        var camera = new Camera { FieldOfView = FieldOfView, Near = range * 0.1f, Far = range * 10f };
        Scene.Add(new Node("Camera") { Tag = Camera.MainTag, LocalPosition = eye, LocalRotation = rotation }.With(camera));
        return camera;
    }

    /// <summary>Clear air, and the sun over the camera's left shoulder, unless the subject brought a light of its own.</summary>
    public static void LightFor(Camera camera, Lighting lighting)
    {
        if (Running<Atmosphere>.All.Count == 0)
        {
            var sunDirection = Quaternion.FromAngles(camera.Node.Angles.X * 0.5f + 28f, camera.Node.Angles.Y + 40f, 0f).Rotate(Vector3.UnitZ);
            camera.Node.Add(new Atmosphere(lighting with { SunDirection = sunDirection, FogStart = camera.Far, FogEnd = 2f * camera.Far }));
        }
    }
}
