namespace Stonecrown.Engine.Widgets.Displays;

public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round from twelve o'clock.</summary>
    Clockwise,

    Anticlockwise,
}
