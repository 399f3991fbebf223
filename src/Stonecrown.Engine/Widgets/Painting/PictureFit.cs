namespace Stonecrown.Engine.Widgets.Painting;

public enum PictureFit
{
    /// <summary>Whole and in proportion.</summary>
    Contain,

    /// <summary>In proportion and filling the rectangle, with the excess cut off.</summary>
    Cover,

    Stretch,
}
