/*
 * Describes a position as fractions of the available room, with a flag for each axis that is to be
 * filled instead. The named values cover the usual corners, edges and fills. Y grows upwards, so
 * the top is 1. Flow copies a child's anchor and sets the flag along its own axis, so there
 * FillWidth in a Column fills both ways.
 */
namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Where a widget sits in the room that its parent gives it: from 0 (left, bottom) to 1 (right, top), or filling it.</summary>
public readonly record struct Anchor(float X, float Y, bool FillsWidth = false, bool FillsHeight = false)
{
    public static Anchor TopLeft => new(0f, 1f);
    public static Anchor Top => new(0.5f, 1f);
    public static Anchor TopRight => new(1f, 1f);
    public static Anchor Left => new(0f, 0.5f);
    public static Anchor Centre => new(0.5f, 0.5f);
    public static Anchor Right => new(1f, 0.5f);
    public static Anchor BottomLeft => new(0f, 0f);
    public static Anchor Bottom => new(0.5f, 0f);
    public static Anchor BottomRight => new(1f, 0f);
    /// <summary>
    /// The fractions stay at the middle on a filled axis.
    /// </summary>
    public static Anchor Fill => new(0.5f, 0.5f, true, true);
    public static Anchor FillWidth => new(0.5f, 0.5f, FillsWidth: true);
    public static Anchor FillHeight => new(0.5f, 0.5f, FillsHeight: true);
    public static Anchor AlongTop => new(0.5f, 1f, FillsWidth: true);
    public static Anchor AlongBottom => new(0.5f, 0f, FillsWidth: true);
    public static Anchor AlongLeft => new(0f, 0.5f, FillsHeight: true);
    public static Anchor AlongRight => new(1f, 0.5f, FillsHeight: true);

    public Vector2 Point => new(X, Y);
}
