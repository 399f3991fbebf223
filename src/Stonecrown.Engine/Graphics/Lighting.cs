using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Graphics;

/// <summary>The light and air of a place.</summary>
public sealed record Lighting
{
    public static Lighting Day { get; } = new();

    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; init; } = new Vector3(0.45f, -0.8f, 0.4f).Normalized;

    public Colour Sun { get; init; } = new(0.62f, 0.57f, 0.46f);

    public Colour Ambient { get; init; } = new(0.5f, 0.55f, 0.66f);

    public Colour Sky { get; init; } = Colour.Hex(0x4F9FE8);

    /// <summary>The sky's colour at the horizon, and the fog's.</summary>
    public Colour Haze { get; init; } = Colour.Hex(0xBFE3F7);

    /// <summary>Multiplies the sky, its clouds and sun, and the haze that the fog fades into: a dawn or a dusk that lasts a shot.</summary>
    public Colour SkyTint { get; init; } = Colour.White;

    public float FogStart { get; init; } = 220f;

    public float FogEnd { get; init; } = 700f;
}
