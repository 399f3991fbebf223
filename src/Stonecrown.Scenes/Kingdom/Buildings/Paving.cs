/*
 * Builds the node that holds the building registry, and gives it the obstacles, path starts and
 * two paving templates it needs. The arrays follow the order of Island.All, so an island's index
 * finds its entry in both.
 */
using Stonecrown.Art.Islands;
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Registry;

namespace Stonecrown.Scenes.Kingdom.Buildings;

internal static class Paving
{
    private static readonly Template Flagstone = new("Flagstone", () => SceneryModels.Flagstone().With(new PathSquare()));
    private static readonly Template Cobbles = new("Cobbles", () => SceneryModels.Cobbles().With(new PathSquare()));

    /// <summary>The building registry and its paths, for the base and for previews alike.</summary>
    public static Node Registry() => new("BuildingPaths")
    {
        new BuildingPathNodes
        {
            // The airship path starts 5 units inside the island's right edge; the castle's starts
            // one unit off the castle ground.
            _islandColliders = [.. Island.All.Select(island => island.Obstacles().ToArray())],
            _castlePathStart = new Vector3(Island.CastleGround.Centre.X, 0f, Island.CastleGround.Y - 1f),
            _airshipPathStart = [.. Island.All.Select(island => new Vector3(island.Bounds.Right - 5f, 0f, island.Centre.Y))],
            _pfbPath = Flagstone,
            _pfbPathType02 = Cobbles,
        },
    };
}
