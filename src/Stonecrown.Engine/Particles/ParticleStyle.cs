using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Particles;

/// <summary>What an emitter gives off. Each particle is one copy of a small mesh; pairs are the least and the most.</summary>
public sealed record ParticleStyle(Mesh Mesh)
{
    public Material Material { get; init; } = Material.Unlit;

    /// <summary>Particles given off at once as emission begins.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds before emission begins.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds for which <see cref="Rate"/> holds.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public (float Min, float Max) Lifetime { get; init; } = (1f, 1f);

    public (float Min, float Max) Speed { get; init; } = (1f, 1f);

    public (float Min, float Max) Size { get; init; } = (1f, 1f);

    /// <summary>In the emitter's own space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How far a particle may stray from the direction, in degrees: 180 is every way.</summary>
    public float Spread { get; init; }

    /// <summary>The radii of the ball within which particles appear.</summary>
    public Vector3 Area { get; init; }

    /// <summary>In the world: gravity, lift or wind.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second about a random axis. With 0, particles keep the emitter's rotation.</summary>
    public float Spin { get; init; }

    /// <summary>A factor on the size, over a life from 0 to 1.</summary>
    public Curve Growth { get; init; } = Curve.One;

    /// <summary>Evenly spaced over a particle's life.</summary>
    public IReadOnlyList<Colour> Colours { get; init; } = [Colour.White];

    /// <summary>Whether particles travel with the emitter rather than being left behind.</summary>
    public bool FollowsEmitter { get; init; }

    public Colour ColourAt(float life)
    {
        var along = Maths.Saturate(life) * (Colours.Count - 1);
        var index = (int)along;
        return Colour.Blend(Colours[index], Colours[Math.Min(index + 1, Colours.Count - 1)], along - index);
    }
}
