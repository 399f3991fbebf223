namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>A place along one axis, in reading order: <see cref="Start"/> is the left or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Across a row or column the children fill it; along it they spread to both ends.</summary>
    Stretch,
}
