namespace Stonecrown.Engine;

public enum BoxShape
{
    Rounded,

    /// <summary>Rounded at the top only.</summary>
    Tab,

    /// <summary>A banner with folded, forked ends that hang beyond its sides.</summary>
    Ribbon,

    /// <summary>A speech bubble whose tail hangs below the middle.</summary>
    TailDown,

    TailUp,

    TailLeft,

    TailRight,
}
