using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Graphics;

/// <summary>Looks along its node's +z. Enabled cameras draw in the order of their <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose node is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Running<Camera>.All)
            {
                if (camera.Node.Tag == MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>From the bottom of the picture to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    /// <summary>Half the height of a view without perspective; null for a perspective view.</summary>
    public float? FlatHalfHeight { get; set; }

    public float Near { get; set; } = 1f;

    public float Far { get; set; } = 1000f;

    /// <summary>Higher depths draw over lower ones.</summary>
    public int Depth { get; set; }

    /// <summary>One bit for each <see cref="Node.Layer"/> that it sees.</summary>
    public int Layers { get; set; } = ~0;

    /// <summary>What lies behind everything: null is the sky, and <see cref="Colour.Clear"/> keeps what lower cameras drew.</summary>
    public Colour? Background { get; set; }

    /// <summary>For effects that play over the interface. Give it a clear <see cref="Background"/>.</summary>
    public bool DrawsOverWidgets { get; set; }

    /// <summary>Where it draws instead of the window.</summary>
    public CameraPicture? Target { get; set; }

    /// <summary>
    /// Drawn as into the window, but unseen: the frames before a cut to it hand what it sees to the card, fit its shadows and
    /// keep what stands still in its view, so that the first frame that shows it costs no more than any other.
    /// </summary>
    public bool Rehearses { get; set; }

    /// <summary>The distance that stays sharp on the high tier; null leaves everything sharp.</summary>
    public float? FocusDistance { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    /// <summary>Depth runs from 0 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 Projection => FlatHalfHeight is { } half
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * half * PixelSize.X / PixelSize.Y, 2f * half, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.ToRadians, PixelSize.X / PixelSize.Y, Near, Far);

    /// <summary>Pixels from the bottom left in x and y; z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Node.Rotation).Rotate(point - Node.Position);
        return new Vector3(PixelSize * 0.5f + seen.XY / UnitsPerPixel(seen.Z), seen.Z);
    }

    /// <summary>The point under a pixel at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance) =>
        Node.Position + Node.Rotation.Rotate(new Vector3((pixel - PixelSize * 0.5f) * UnitsPerPixel(distance), distance));

    public Ray ScreenToRay(Vector2 pixel)
    {
        var start = ScreenToWorld(pixel, Near);
        return new Ray(start, ScreenToWorld(pixel, Near + 100f) - start);
    }

    protected override void OnEnable() => Running<Camera>.All.Add(this);

    protected override void OnDisable() => Running<Camera>.All.Remove(this);

    /// <summary>The length that one pixel spans at a distance in front of the camera.</summary>
    public float UnitsPerPixel(float distance) => 2f * (FlatHalfHeight ?? distance * MathF.Tan(FieldOfView * 0.5f * Maths.ToRadians)) / PixelSize.Y;
}
