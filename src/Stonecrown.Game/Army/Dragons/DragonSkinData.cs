namespace Stonecrown.Game;

/// <summary>One dragon of the roster.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class DragonSkinData
{
    /// <summary>0 is not owned, 1 an egg, 2 hatched, and from 3 evolved.</summary>
    public int currLevel { get; set; }

    public int GetLevel(bool includeEgg) => includeEgg ? currLevel : Math.Max(0, currLevel - 2);
}
