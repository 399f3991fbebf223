namespace Stonecrown.Engine.Mathematics;

/// <summary>The four words from which a <see cref="Dice"/> draws.</summary>
public readonly record struct DiceState(uint A, uint B, uint C, uint D)
{
    public static DiceState FromSeed(int seed)
    {
        var counter = (uint)seed;
        return new DiceState(Scramble(ref counter), Scramble(ref counter), Scramble(ref counter), Scramble(ref counter));
    }

    // Neighbouring seeds must give unrelated streams from the very first draw.
    private static uint Scramble(ref uint counter)
    {
        var bits = counter += 0x9E3779B9u;
        bits = (bits ^ bits >> 16) * 0x21F0AAADu;
        bits = (bits ^ bits >> 15) * 0x735A2D97u;
        return bits ^ bits >> 15;
    }
}
