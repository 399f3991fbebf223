using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Widgets.Displays;

/// <summary>The look and flight of <see cref="Sparks"/>. Lengths are canvas units; each spark varies a little.</summary>
public sealed record SparkStyle
{
    /// <summary>The name of a picture; without one the sparks are slips of paper.</summary>
    public string? Picture { get; init; }

    public IReadOnlyList<Colour> Colours { get; init; } = [Colour.White];

    /// <summary>How many fly at once when it is played.</summary>
    public int Burst { get; init; } = 20;

    /// <summary>How many more follow each second until it is stopped.</summary>
    public float Rate { get; init; }

    public float Seconds { get; init; } = 1f;

    public float Size { get; init; } = 24f;

    public float Speed { get; init; } = 200f;

    /// <summary>The width of the fan, in degrees about straight up.</summary>
    public float Spread { get; init; } = 360f;

    public float Gravity { get; init; }

    /// <summary>The rate at which they lose speed, per second.</summary>
    public float Drag { get; init; } = 2f;

    public float Spin { get; init; } = 180f;
}
