using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Scenes.Kit.Menus;

/// <summary>
/// Lays the kit's status line in the top strip, in the room between the title and the purses, so that it covers neither and
/// stays above the windows' ribbons. Where the window is too narrow for a fair line there, the title steps aside while the
/// line shows, and the line takes the title's room as well.
/// </summary>
internal sealed class StatusRoom : Component
{
    /// <summary>The widest that a line of the status grows, in canvas units, so that a few lines stay above the windows' ribbons.</summary>
    public const float WidestLine = 560f;

    /// <summary>Beside the title, lines narrower than this would stack too deep: the title steps aside instead.</summary>
    private const float NarrowestLine = 300f;

    /// <summary>Between the status line and what stands beside it.</summary>
    private const float Gap = 14f;

    public Widget Plate { get; set; } = null!;

    public Label Text { get; set; } = null!;

    public Widget Leave { get; set; } = null!;

    public Widget Title { get; set; } = null!;

    public Widget Purses { get; set; } = null!;

    protected override void OnLateFrame()
    {
        var canvas = Plate.Holder!;
        var right = Across(canvas, Purses.ScreenRect.X) - Gap;
        var besideTitle = Across(canvas, Title.ScreenRect.Right) + Gap;
        var padding = Plate.Padding.Size.X;
        var yields = Plate.Active && right - besideTitle < NarrowestLine + padding;
        Title.Opacity = yields ? 0f : 1f;

        var left = yields ? Across(canvas, Leave.ScreenRect.Right) + Gap : besideTitle;
        Text.MaxWidth = MathF.Max(0f, MathF.Min(WidestLine, right - left - padding));
        Plate.Offset = Plate.Offset with { X = (left + right) / 2f - canvas.Size.X / 2f };
    }

    /// <summary>A pixel's distance from the canvas's left edge, in canvas units.</summary>
    private static float Across(Widget canvas, float pixel) => canvas.ScreenToLocal(new Vector2(pixel, 0f)).X;
}
