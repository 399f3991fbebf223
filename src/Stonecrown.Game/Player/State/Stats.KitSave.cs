namespace Stonecrown.Game.Player.State;

/// <remarks>What only the starter kit's own save still keeps: its puzzle game's progress and the trophies by tier.</remarks>
public sealed partial class Stats
{
    public int Match3Level { get; set; } = 1;

    public int Match3PowerUpA { get; set; }

    public int Match3PowerUpB { get; set; }

    public int Match3PowerUpC { get; set; }

    /// <summary>Trophies won, by tier.</summary>
    public int[] TrophyCount { get; } = new int[3];
}
