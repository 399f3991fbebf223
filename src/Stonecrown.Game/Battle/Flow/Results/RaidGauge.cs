using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>One resource on a raid's HUD: the raider's stores on the left, and what the enemy has left to lose on the right.</summary>
public sealed record RaidGauge(ProgressBar Raided, Node FullStorage, ProgressBar Raidable)
{
    public void Show(RaidHaul loot, int maximum, float stored, float cap)
    {
        var (held, left) = (loot.Taken + (int)stored, maximum - loot.Taken);
        (Raided.Text, Raided.Fraction) = ($"{held}", cap > 0f ? held / cap : 0f);
        (Raidable.Text, Raidable.Fraction) = ($"{left}", maximum > 0 ? (float)left / maximum : 0f);
        FullStorage.Active = loot.IsFull;
    }
}
