namespace Stonecrown.Engine.Widgets.Painting;

public enum BoxShape
{
    Rounded,

    /// <summary>A banner with folded, forked ends that hang beyond its sides.</summary>
    Ribbon,

    /// <summary>A speech bubble whose tail hangs below the middle.</summary>
    TailDown,

    TailUp,

    TailLeft,

    TailRight,
}
