namespace Stonecrown.Game;

/// <summary>Keeps a centred widget beside the moving pad, and on the screen.</summary>
/// <param name="rise">How far above the pad it floats, in canvas units.</param>
public sealed class PadFollower(float rise) : Component
{
    private const float Margin = 12f;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera || BuildingCreator.Current is not { } creator || Node is not Widget widget)
        {
            return;
        }

        var fromCentre = (camera.WorldToScreen(creator.MovingPad.Position).XY - Screen.Size / 2f) / Canvas.PixelsPerUnit;
        var room = Vector2.Max(Vector2.Zero, (Screen.Size - widget.ScreenRect.Size) / 2f / Canvas.PixelsPerUnit - new Vector2(Margin));
        widget.Offset = Vector2.Clamp(fromCentre + new Vector2(0f, rise), -room, room);
    }
}
