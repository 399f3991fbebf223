using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>What a camera can see, worked out once for a frame.</summary>
internal sealed class Viewpoint
{
    /// <summary>The engine's depths run from 0 to 1 and OpenGL's from -1.</summary>
    private static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);

    private readonly Vector4[] _planes = new Vector4[6];

    /// <summary>What <see cref="Camera.UnitsPerPixel"/> reads, read once for a frame's thousands of copies.</summary>
    private float? _flatHalfHeight;
    private float _tanHalfField;
    private float _pixelHeight;

    public Camera Camera { get; private set; } = null!;

    public Vector3 Eye { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>The length of the screen's diagonal, in pixels.</summary>
    public float PixelDiagonal { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    public void LookThrough(Camera camera)
    {
        Camera = camera;
        Eye = camera.Node.Position;
        Forward = camera.Node.Forward;
        WorldToClip = camera.View * camera.Projection * ToGlDepth;
        var pixels = camera.PixelSize;
        (_flatHalfHeight, _tanHalfField, _pixelHeight, PixelDiagonal) = (camera.FlatHalfHeight, MathF.Tan(camera.FieldOfView * 0.5f * Maths.ToRadians), pixels.Y, pixels.Length());
        var columns = Matrix4x4.Transpose(WorldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[2 * axis] = columns.W + columns[axis];
            _planes[2 * axis + 1] = columns.W - columns[axis];
        }
    }

    public bool Sees(Node node) => (Camera.Layers >> node.Layer & 1) != 0;

    public bool Sees(in Box box)
    {
        var (centre, reach) = (new Vector4(box.Centre, 1f), box.Size * 0.5f);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, centre) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), reach) < 0f)
            {
                return false;
            }
        }

        return !box.IsEmpty;
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>How many pixels the diagonal of a box spans on screen at the depth of its centre.</summary>
    public float PixelsAcross(in Box box) => box.Size.Length() / UnitsPerPixel(MathF.Max(DepthOf(box.Centre), Camera.Near));

    /// <summary>As <see cref="Camera.UnitsPerPixel"/> works it out, step for step, so that a copy's level of detail is the same.</summary>
    private float UnitsPerPixel(float distance) => 2f * (_flatHalfHeight ?? distance * _tanHalfField) / _pixelHeight;

    /// <summary>A corner of the view at a depth: bit 0 of <paramref name="corner"/> is right, bit 1 is top.</summary>
    public Vector3 Corner(int corner, float depth) => Camera.ScreenToWorld(Camera.PixelSize * new Vector2(corner & 1, corner >> 1 & 1), depth);
}
