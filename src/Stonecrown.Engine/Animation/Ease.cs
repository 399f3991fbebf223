namespace Stonecrown.Engine.Animation;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    /// <summary>Starts and stops gently.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed: a blow coming down.</summary>
    In,

    /// <summary>Loses speed: a recoil settling.</summary>
    Out,

    /// <summary>Shoots a little past the key and comes back.</summary>
    Overshoot,

    /// <summary>Holds the earlier key, then jumps.</summary>
    Step,
}
