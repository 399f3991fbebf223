using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>
/// Brings the enemy base into the part of the window that the battle's screen leaves free, once the map has loaded and again
/// whenever the window changes size: every building and its health bar stands clear of the buttons, the tally and the boxes
/// that speak, so that a tap on a building reaches the building. It moves the camera, never nearer than where it started.
/// </summary>
public sealed class KitMapFraming : Component
{
    private const float Margin = 10f;
    private const int Rounds = 12;

    private Vector2 _framedFor;
    private float _nearest;

    public Dereda Director { get; set; } = null!;

    /// <summary>What the base must stay clear of; one that is hidden when the map is framed leaves its room to the map.</summary>
    public IReadOnlyList<Widget> Around { get; set; } = [];

    /// <summary>The part of the window that the screen leaves to the map, in pixels from the bottom left.</summary>
    public Rect Clear { get; private set; }

    protected override void OnLateFrame()
    {
        if (!Director.networkLoadReady || _framedFor == Screen.Size || Camera.Main is not { } camera || Director.Buildings.Count == 0)
        {
            return;
        }

        _framedFor = Screen.Size;
        Clear = ClearOf([.. Around.Where(widget => widget.ActiveInScene).Select(widget => widget.ScreenRect)]);
        Frame(camera);
    }

    /// <summary>The largest rectangle of the window that is left when each widget is cut off by the side that loses the least.</summary>
    public static Rect ClearOf(IEnumerable<Rect> taken)
    {
        var clear = Rect.Between(Vector2.Zero, Screen.Size).Grown(-Margin);
        foreach (var widget in taken.Where(widget => widget.Width > 0f && widget.Height > 0f))
        {
            if (!widget.Overlaps(clear))
            {
                continue;
            }

            Rect[] cuts =
            [
                Rect.Between(clear.Min, new Vector2(clear.Right, MathF.Max(clear.Y, widget.Y - Margin))),
                Rect.Between(new Vector2(clear.X, MathF.Min(clear.Top, widget.Top + Margin)), clear.Max),
                Rect.Between(new Vector2(MathF.Min(clear.Right, widget.Right + Margin), clear.Y), clear.Max),
                Rect.Between(clear.Min, new Vector2(MathF.Max(clear.X, widget.X - Margin), clear.Top)),
            ];
            clear = cuts.MaxBy(cut => cut.Width * cut.Height);
        }

        return clear;
    }

    /// <summary>
    /// Pans the camera until the base's middle lies in the middle of the clear part, and backs it off until the base fits there.
    /// The health bars keep their size in pixels, so the camera is moved by rounds, each from what the last one showed.
    /// </summary>
    private void Frame(Camera camera)
    {
        var rig = camera.Node;
        for (var round = 0; round < Rounds; round++)
        {
            var (shown, depth) = Shown(camera);
            if (shown.Width <= 0f || depth <= 0f)
            {
                return;
            }

            if (round == 0 && _nearest == 0f)
            {
                _nearest = depth;
            }

            var scale = MathF.Max(shown.Width / MathF.Max(1f, Clear.Width), shown.Height / MathF.Max(1f, Clear.Height));
            var farther = MathF.Max(_nearest, depth * scale) - depth;
            var pan = (Clear.Centre - shown.Centre) * camera.UnitsPerPixel(depth);
            rig.Position += (-rig.Right * pan.X) - (rig.Up * pan.Y) - (rig.Forward * farther);
        }
    }

    /// <summary>The pixels that the buildings and their health bars cover, and how far in front of the camera the buildings stand.</summary>
    private (Rect Shown, float Depth) Shown(Camera camera)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var (depth, counted) = (0f, 0);
        foreach (var building in Director.Buildings.Where(building => building.Alive() is not null))
        {
            // A building still being built stands hidden inside its site, which shows in its place with a bar of its own.
            var shown = building.ActiveInScene || building.Parent is not { } site ? building : site;
            foreach (var widget in shown.Tree().OfType<WorldCanvas>())
            {
                var rect = widget.ScreenRect;
                (low, high) = (Vector2.Min(low, rect.Min), Vector2.Max(high, rect.Max));
            }

            var bounds = MeshView.BoundsOf(shown);
            if (bounds.IsEmpty)
            {
                continue;
            }

            foreach (var corner in Corners(bounds))
            {
                var seen = camera.WorldToScreen(corner);
                (low, high) = (Vector2.Min(low, seen.XY), Vector2.Max(high, seen.XY));
            }

            depth += camera.WorldToScreen(bounds.Centre).Z;
            counted++;
        }

        foreach (var bar in Director.DamageBars.Select(bar => bar.Alive()?.Get<DamageBar>()).OfType<DamageBar>())
        {
            var rect = bar.panel.ScreenRect;
            (low, high) = (Vector2.Min(low, rect.Min), Vector2.Max(high, rect.Max));
        }

        return counted == 0 ? (default, 0f) : (Rect.Between(low, high), depth / counted);
    }

    private static IEnumerable<Vector3> Corners(Box box)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            yield return new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
        }
    }
}
