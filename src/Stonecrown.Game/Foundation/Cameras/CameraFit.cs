using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>
/// Frames what a camera must show in the part of the window that the screen's boxes leave free: the camera keeps its turn, pans
/// until the middle of what it shows lies in the middle of that part, and backs off until it fits there.
/// </summary>
public static class CameraFit
{
    private const int Rounds = 12;

    /// <summary>The largest rectangle of the window that is left when each box is cut off by the side that loses the least.</summary>
    /// <param name="margin">How far the rectangle keeps from the window's edges and from each box.</param>
    public static Rect ClearOf(IEnumerable<Rect> taken, float margin)
    {
        var clear = Rect.Between(Vector2.Zero, Screen.Size).Grown(-margin);
        foreach (var box in taken.Where(box => box.Width > 0f && box.Height > 0f && box.Overlaps(clear)))
        {
            Rect[] cuts =
            [
                Rect.Between(clear.Min, new Vector2(clear.Right, MathF.Max(clear.Y, box.Y - margin))),
                Rect.Between(new Vector2(clear.X, MathF.Min(clear.Top, box.Top + margin)), clear.Max),
                Rect.Between(new Vector2(MathF.Min(clear.Right, box.Right + margin), clear.Y), clear.Max),
                Rect.Between(clear.Min, new Vector2(MathF.Max(clear.X, box.X - margin), clear.Top)),
            ];
            clear = cuts.MaxBy(cut => cut.Width * cut.Height);
        }

        return clear;
    }

    /// <summary>
    /// Moves the camera by rounds, each from what the last one showed, since what it shows may hold signs that keep their size in
    /// pixels. It never comes nearer than <paramref name="nearest"/>.
    /// </summary>
    /// <param name="shown">The pixels that what must be seen covers, and how far in front of the camera it stands.</param>
    public static void Fit(Camera camera, Func<(Rect Shown, float Depth)> shown, Rect clear, float nearest)
    {
        var rig = camera.Node;
        for (var round = 0; round < Rounds; round++)
        {
            var (seen, depth) = shown();
            if (seen.Width <= 0f || depth <= 0f)
            {
                return;
            }

            var scale = MathF.Max(seen.Width / MathF.Max(1f, clear.Width), seen.Height / MathF.Max(1f, clear.Height));
            var farther = MathF.Max(nearest, depth * scale) - depth;
            var pan = (clear.Centre - seen.Centre) * camera.UnitsPerPixel(depth);
            rig.Position += (-rig.Right * pan.X) - (rig.Up * pan.Y) - (rig.Forward * farther);
        }
    }

    /// <summary>The pixel rectangle round the points that the camera sees in front of it, and their mean distance.</summary>
    public static (Rect Shown, float Depth) Covering(Camera camera, IEnumerable<Vector3> points)
    {
        var seen = points.Select(camera.WorldToScreen).Where(point => point.Z > 0f).ToList();
        return seen.Count == 0
            ? (default, 0f)
            : (Rect.Between(seen.Select(point => point.XY).Aggregate(Vector2.Min), seen.Select(point => point.XY).Aggregate(Vector2.Max)), seen.Average(point => point.Z));
    }

    /// <summary>The eight corners of a box.</summary>
    public static IEnumerable<Vector3> Corners(Box box)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            yield return new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
        }
    }
}
