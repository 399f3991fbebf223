using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Widgets;

/// <summary>
/// The root of some widgets, covering the window. It is 768 units high and at least 1024 wide. It may hang anywhere
/// in the tree, inside other widgets too: it is shown and hidden with them, but laid out and drawn on its own.
/// </summary>
public class Canvas(int sortOrder = 0) : Widget
{
    public const float StandardHeight = 768f;
    public const float NarrowestWidth = 1024f;

    public static float PixelsPerUnit => MathF.Max(0.01f, MathF.Min(Screen.Height / StandardHeight, Screen.Width / NarrowestWidth));

    /// <summary>Higher orders lie over lower ones; among equals, the one shown last is on top.</summary>
    public int SortOrder { get; set; } = sortOrder;

    internal int ShownTurn { get; set; }

    /// <summary>How far from the eye it is drawn; negative when it is out of sight.</summary>
    internal virtual float Distance => 0f;

    internal override Matrix3x2 ToParent => PosedAt(Offset) * Matrix3x2.CreateScale(PixelsPerUnit);

    public override void LayOut() => Arrange(Rect.Between(Vector2.Zero, Screen.Size / PixelsPerUnit));

    protected override void OnActivityChanged() => WidgetSystem.Current.Track(this);
}
