/*
 * Gives each unlocked island its own random chance of one new tree, which BuildingCreator then
 * places; the debug flag starts the same round by hand.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Placement;

/// <summary>Lets trees grow back on the player's islands.</summary>
public sealed class EnviromentRespawnUpdater : Component, ISingleton
{
    /// <summary>
    /// Indexed by island id. Its length also sets how many islands the round visits, so it must not
    /// outgrow the list of unlocked islands.
    /// </summary>
    private static readonly eBuilding[] TreeOfIsland =
        [eBuilding.TreeSquare, eBuilding.TreePalm, eBuilding.TreePalm, eBuilding.TreeSquare, eBuilding.TreeRound];

    /// <summary>Asks for one round of planting in the next frame.</summary>
    public bool debugTree { get; set; }

    public void CheckTreesToBeSpawned()
    {
        for (var island = 0; island < TreeOfIsland.Length; island++)
        {
            if (Stats.Instance._islandsUnlocked[island] && Chance.Between(0, 2) == 1)
            {
                BuildingCreator.Instance.OnAutoBuild((int)TreeOfIsland[island], skipTimer: true, island);
            }
        }
    }

    protected override void OnFrame()
    {
        if (debugTree)
        {
            // Cleared first, so that one request gives one round.
            debugTree = false;
            CheckTreesToBeSpawned();
        }
    }
}
