namespace Stonecrown.Engine;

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
