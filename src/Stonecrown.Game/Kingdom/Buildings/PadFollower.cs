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
public sealed class PadFollower(float rise, bool overTheBuilding = false) : Component
{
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

        var room = Vector2.Max(Vector2.Zero, (Screen.Size - widget.ScreenRect.Size) / 2f / Canvas.PixelsPerUnit - new Vector2(Margin));
        widget.Offset = Vector2.Clamp(fromCentre, -room, room);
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
