using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Hud;

/// <summary>
/// Keeps the toast off an open window's ribbon: over the kingdom it hangs below the resource bars and the buttons under them,
/// where the eye is, but while a window is open it sinks near the bottom edge, above the army's might, where it covers neither
/// a window's title nor the bars over it.
/// </summary>
internal sealed class ToastPlace : Component
{
    /// <summary>Below the buttons that hang under the purses, so that a long word covers none of them.</summary>
    public const float OverKingdom = -180f;
    private const float OverWindows = -(Canvas.StandardHeight - 130f);
    private const float GlidePerSecond = 12f;

    public Widget Place { get; set; } = null!;

    protected override void OnLateFrame()
    {
        var target = StackedWindows.AnyOpen ? OverWindows : OverKingdom;
        var y = Place.Offset.Y;
        if (y != target)
        {
            var step = Maths.Saturate(Time.Delta * GlidePerSecond);
            Place.Offset = new Vector2(0f, MathF.Abs(target - y) < 1f ? target : y + (target - y) * step);
        }
    }
}
