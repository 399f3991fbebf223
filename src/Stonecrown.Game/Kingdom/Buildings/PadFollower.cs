using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Kingdom.Placement;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>Keeps a centred widget beside the moving pad, and on the screen.</summary>
/// <param name="rise">How far above the pad it floats, in canvas units.</param>
/// <param name="overTheBuilding">It stands just over the top of the building on the pad, however tall it is and however far the camera is.</param>
/// <param name="pointsAtTheBuilding">
/// It hangs below the selected building or harvest site, the tip of its tail that far above its top edge resting on the
/// lower part of what is selected, so that the tail points at it and at nothing in front.
/// </param>
public sealed class PadFollower(float rise, bool overTheBuilding = false, float? pointsAtTheBuilding = null) : Component
{
    /// <summary>How far up the selected thing's picture on the screen the tail points, as a share of its height.</summary>
    private const float PointedHeight = 0.3f;

    private const float Margin = 12f;

    /// <summary>Room between the building's top and the widget, in canvas units.</summary>
    private const float Gap = 10f;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera || BuildingCreator.Current is not { } creator || Node is not Widget widget)
        {
            return;
        }

        var fromCentre = (camera.WorldToScreen(creator.MovingPad.Position).XY - Screen.Size / 2f) / Canvas.PixelsPerUnit + new Vector2(0f, rise);
        if (overTheBuilding && TopOf(creator.GetSelectedBuilding(), camera) is { } top)
        {
            var height = widget.ScreenRect.Height / Canvas.PixelsPerUnit;
            fromCentre = fromCentre with { Y = (top.Y - Screen.Height / 2f) / Canvas.PixelsPerUnit + Gap + height / 2f };
        }

        if (pointsAtTheBuilding is { } tail && PointedAt(creator.GetSelectedBuilding(), camera) is { } target)
        {
            var height = widget.ScreenRect.Height / Canvas.PixelsPerUnit;
            fromCentre = (target - Screen.Size / 2f) / Canvas.PixelsPerUnit - new Vector2(0f, tail + height / 2f);
        }

        var room = Vector2.Max(Vector2.Zero, (Screen.Size - widget.ScreenRect.Size) / 2f / Canvas.PixelsPerUnit - new Vector2(Margin));
        widget.Offset = Vector2.Clamp(fromCentre, -room, room);
    }

    /// <summary>The spot on the screen, in pixels, that a tail pointing up at the selected thing should touch; null for nothing selected.</summary>
    public static Vector2? PointedAt(Node? building, Camera camera) =>
        ScreenBoxOf(building, camera) is { } box ? new Vector2(box.Centre.X, box.Y + PointedHeight * box.Height) : null;

    /// <summary>The upright rectangle round the thing's picture on the screen, in pixels; null for nothing, or for something behind the camera.</summary>
    public static Rect? ScreenBoxOf(Node? building, Camera camera)
    {
        var box = building is null ? Box.Empty : MeshView.BoundsOf(building);
        if (box.IsEmpty)
        {
            return null;
        }

        var corners = Enumerable.Range(0, 8).Select(i => camera.WorldToScreen(new Vector3(
            (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z))).ToList();
        if (corners.Exists(corner => corner.Z <= 0f))
        {
            return null;
        }

        var (low, high) = (corners.Select(corner => corner.XY).Aggregate(Vector2.Min), corners.Select(corner => corner.XY).Aggregate(Vector2.Max));
        return Rect.Between(low, high);
    }

    /// <summary>Where the middle of the building's roof is on the screen, in pixels; null for no building or one behind the camera.</summary>
    private static Vector2? TopOf(Node? building, Camera camera)
    {
        var box = building is null ? Box.Empty : MeshView.BoundsOf(building);
        if (box.IsEmpty)
        {
            return null;
        }

        var seen = camera.WorldToScreen(box.Centre with { Y = box.Max.Y });
        return seen.Z > 0f ? seen.XY : null;
    }
}
