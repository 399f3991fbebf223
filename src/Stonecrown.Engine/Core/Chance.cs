using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Core;

/// <summary>The game's one shared <see cref="Engine.Mathematics.Dice"/>. Engine effects never draw from it, so battles replay exactly.</summary>
public static class Chance
{
    public static Dice Dice => World.Current.Dice;

    /// <inheritdoc cref="Dice.State"/>
    public static DiceState State
    {
        get => Dice.State;
        set => Dice.State = value;
    }

    public static void Seed(int seed) => Dice.Seed(seed);

    /// <inheritdoc cref="Dice.Fraction"/>
    public static float Fraction() => Dice.Fraction();

    /// <inheritdoc cref="Dice.Between(float, float)"/>
    public static float Between(float min, float max) => Dice.Between(min, max);

    /// <inheritdoc cref="Dice.Between(int, int)"/>
    public static int Between(int min, int limit) => Dice.Between(min, limit);

    public static T Pick<T>(IReadOnlyList<T> choices) => Dice.Pick(choices);
}
