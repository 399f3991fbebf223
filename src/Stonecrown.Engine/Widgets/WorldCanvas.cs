using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Widgets;

/// <summary>
/// Widgets that stand on a point of the 3D scene and face the camera: a bubble, a timer, a health bar. It is placed like
/// any other node, is as large as its content, and lies under the screen's canvases with nearer ones on top.
/// </summary>
public class WorldCanvas : Canvas
{
    private const float SmallestScale = 0.55f;
    private const float LargestScale = 1.25f;

    public WorldCanvas() : base(sortOrder: -1000) => Pivot = new Vector2(0.5f, 0f);

    /// <summary>The camera that it is seen through; the main one when null.</summary>
    public Camera? Camera { get; set; }

    /// <summary>From this far it has its designed size, and shrinks or grows from there within readable limits. Null keeps one size.</summary>
    public float? FullSizeDistance { get; set; }

    /// <summary>
    /// Slides back inside the window when its point nears an edge, so that a nameplate is read whole even as its owner walks
    /// out of sight. It is hidden only once the point is behind the camera.
    /// </summary>
    public bool StaysOnScreen { get; set; }

    internal override float Distance => Project().Z;

    internal override Matrix3x2 ToParent
    {
        get
        {
            var point = Project();
            var perspective = FullSizeDistance is { } full ? Maths.Clamp(full / point.Z, SmallestScale, LargestScale) : 1f;
            var scale = LocalScale.XY * (PixelsPerUnit * perspective);
            var at = StaysOnScreen && point.Z > 0f ? WithinWindow(point.XY, Frame.Size * scale) : point.XY;
            return Matrix3x2.CreateTranslation(-Frame.Size * Pivot) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);
        }
    }

    protected override bool HasWorldPlacement => true;

    public override void LayOut() => Arrange(Rect.Between(Vector2.Zero, Measure(Vector2.PositiveInfinity)));

    /// <summary>The pivot's pixel that keeps a frame of that size within the window, or the centre when it is larger.</summary>
    private Vector2 WithinWindow(Vector2 at, Vector2 size)
    {
        var lowest = size * Pivot;
        var highest = Screen.Size - (size * (Vector2.One - Pivot));
        return Vector2.Clamp(at, lowest, Vector2.Max(lowest, highest));
    }

    private Vector3 Project() =>
        (Camera ?? Camera.Main) is { IsRunning: true } camera && (camera.Layers & 1 << Layer) != 0
            ? camera.WorldToScreen(Position)
            : new Vector3(-10000f, -10000f, -1f);
}
