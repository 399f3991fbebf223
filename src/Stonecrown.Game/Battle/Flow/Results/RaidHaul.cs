namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>What a raid has taken of one resource so far.</summary>
/// <param name="Taken">The loot.</param>
/// <param name="IsFull">More would have been taken, had the raider's stores the room.</param>
public readonly record struct RaidHaul(int Taken, bool IsFull)
{
    /// <summary>The loot is the share of the wall that has been knocked down, as far as it fits the raider's stores.</summary>
    public static RaidHaul At(float wallHealth, float maxHealth, int maximum, float stored, float cap)
    {
        var free = Math.Max(0, (int)cap - (int)stored);
        if (wallHealth >= maxHealth)
        {
            return new RaidHaul(0, free == 0);
        }

        var earned = maximum - (int)(MathF.Max(0f, wallHealth) / maxHealth * maximum);
        return new RaidHaul(Math.Clamp(earned, 0, free), earned > free);
    }
}
