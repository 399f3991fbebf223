namespace Stonecrown.Engine.Mathematics;

/// <summary>A seedable xorshift generator. Every draw takes exactly one step whatever its range, which replays rely on.</summary>
public sealed class Dice(int seed)
{
    /// <summary>A value: keep a copy, assign it later, and the same draws follow again.</summary>
    public DiceState State { get; set; } = DiceState.FromSeed(seed);

    public void Seed(int seed) => State = DiceState.FromSeed(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Fraction() => (Step() >> 9) / 8388607f;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Between(float min, float max) => min + (max - min) * Fraction();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="limit"/>; <paramref name="min"/> when they are equal.</summary>
    public int Between(int min, int limit) => (int)(min + (Int128)((long)limit - min) * Step() / (1L << 32));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count)];

    /// <summary>A point in the unit circle. Two draws.</summary>
    public Vector2 InCircle()
    {
        var (sin, cos) = MathF.SinCos(Fraction() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Fraction());
    }

    /// <summary>A direction. Two draws.</summary>
    public Vector3 OnSphere()
    {
        var (sin, cos) = MathF.SinCos(Fraction() * MathF.Tau);
        var height = Between(-1f, 1f);
        return (new Vector2(cos, sin) * MathF.Sqrt(1f - height * height)).AtHeight(height);
    }

    /// <summary>A point in the unit sphere. Three draws.</summary>
    public Vector3 InSphere() => OnSphere() * MathF.Cbrt(Fraction());

    private uint Step()
    {
        var (a, b, c, d) = State;
        var mixed = a ^ a << 11;
        var next = d ^ d >> 19 ^ mixed ^ mixed >> 8;
        State = new DiceState(b, c, d, next);
        return next;
    }
}
