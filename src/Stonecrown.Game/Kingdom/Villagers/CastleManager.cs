/*
 * Shows one castle model and hides the others, chosen by level: 3 gives model 1, 4 and 5 give
 * model 2, and 6 to 10 give model 3.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Villagers;

/// <summary>The castle grows with the kingdom.</summary>
public sealed class CastleManager : Component, ISingleton
{
    public IReadOnlyList<Node> CastleModels { get; set; } = null!;

    /// <summary>A preview calls this with the other player's level.</summary>
    public void ShowFor(int dragonLevel)
    {
        var shown = dragonLevel switch
        {
            3 => 1,
            4 or 5 => 2,
            >= 6 and <= 10 => 3,
            _ => 0,
        };
        for (var i = 0; i < CastleModels.Count; i++)
        {
            CastleModels[i].Active = i == shown;
        }
    }

    protected override void OnFrame()
    {
        // While there are current stats, their level replaces in each frame whatever ShowFor was
        // last given; without them the last choice stays.
        if (Stats.Current is { } stats)
        {
            ShowFor(stats.CurrentDragonLevel);
        }
    }
}
