/*
 * Paves the island on show. CreatePaths relies on SortBuildings having filled the building list in
 * order of type. It clears the old paving, lets SetBuildingPathNodes link doors with each other
 * and with the landmarks, and then lays a tile on every node. The nodes gather in _activeNodes,
 * which later searches between doors receive as their network, so the order of the buildings
 * shapes the result. Longer paths also get a mesh strip.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kingdom.Registry;

public sealed partial class BuildingPathNodes
{
    private const float MaxRadius = 50f;
    /// <summary>
    /// Paths with fewer points get tiles but no strip.
    /// </summary>
    private const int ShortestStrip = 6;

    private readonly List<PathNode> _activeNodes = [];
    private readonly List<PathSquare> _activePaths = [];
    private readonly List<Node> _lineRenderers = [];

    /// <summary>The main island's castle gate.</summary>
    public required Vector3 _castlePathStart { get; init; }

    /// <summary>Each island's airship landing.</summary>
    public required IReadOnlyList<Vector3> _airshipPathStart { get; init; }

    public required Template _pfbPath { get; init; }

    public required Template _pfbPathType02 { get; init; }

    public IReadOnlyList<PathNode> Network => _activeNodes;

    /// <summary>The point at a distance in front of a building, whose door faces -z until it is turned.</summary>
    public static Vector3 CalculatePos(Vector3 start, float rotation, int distance) => start + distance * MathF.Round(Maths.Wrap(rotation, 360f)) switch
    {
        90f => Vector3.Left,
        180f => Vector3.Forward,
        270f => Vector3.Right,
        _ => Vector3.Back,
    };

    private void CreatePaths()
    {
        _lineRenderers.ForEach(strip => strip.Destroy());
        _lineRenderers.Clear();
        _activePaths.ForEach(tile => tile.ReturnToPool());
        _activePaths.Clear();
        _activeNodes.Clear();
        // The steps below need at least one building, for buildings[0] and for NearestTo. With a
        // single one, even the landmarks stay unlinked.
        if (_currIslandBuildingData.Count >= 2)
        {
            SetBuildingPathNodes();
            _activeNodes.ForEach(LayTile);
        }
    }

    private void SetBuildingPathNodes()
    {
        var buildings = _currIslandBuildingData;
        var walker = new PathWalker(CheckPointAvailability);
        // Holds the buildings that have a path of their own and are no longer targets, except for
        // the wheel. With A, B and C close together, A may link to B and B to C; C then finds
        // nobody left and is skipped.
        HashSet<BuildingPathNodeData> connected = [buildings[0]];
        foreach (var building in buildings)
        {
            var door = building.Door();
            // The nearest candidate, measured from this door to the other's centre. The wheel may
            // link to any building, but none links to it.
            var target = buildings
                .Where(other => other != building && other.BuildingType != eBuilding.GamblingWheel)
                .Where(other => building.BuildingType == eBuilding.GamblingWheel || !connected.Contains(other))
                .Where(other => Vector3.Distance(other.Position, door) <= MaxRadius)
                .MinBy(other => Vector3.Distance(other.Position, door));
            if (target is null)
            {
                continue;
            }

            if (walker.GetPathPoints(door, target.Door(), _activeNodes) is { } path)
            {
                connected.Add(building);
                // Added after the search, since CheckPointAvailability refuses points inside a
                // plot. For a half side of 4 the door is 4 from the centre and this node 3, so the
                // paving starts under the building.
                path.Insert(0, new PathNode(building.Door(inset: 1)));
                // Thinning changes this list, so the network and its tiles get the thinned points.
                // LeadTo adds its nodes first and keeps them all.
                GeneratePathSpline(path);
                _activeNodes.AddRange(path);
            }
            else
            {
                Log.Warning($"Pathing Error - Cannot Connect {building.BuildingType} to {target.BuildingType}");
            }
        }

        // Only island 0 has the castle gate, and the search does not run elsewhere.
        if (_currentIslandIdx == 0 && !LeadTo(_castlePathStart, walker))
        {
            Log.Warning($"Pathing Error - Cannot Connect Castle to {NearestTo(_castlePathStart).BuildingTransform.Name}");
        }

        LeadTo(_airshipPathStart[_currentIslandIdx], walker);
    }

    private BuildingPathNodeData NearestTo(Vector3 place) => _currIslandBuildingData.MinBy(building => Vector3.Distance(building.Position, place))!;

    private bool LeadTo(Vector3 landmark, PathWalker walker)
    {
        // The empty network makes this search independent of the paths laid so far.
        if (walker.GetPathPoints(NearestTo(landmark).Door(), landmark, network: []) is not { } path)
        {
            return false;
        }

        _activeNodes.AddRange(path);
        GeneratePathSpline(path);
        return true;
    }

    private void GeneratePathSpline(List<PathNode> points)
    {
        if (points.Count >= ShortestStrip)
        {
            PathStrip.Thin(points);
            var strip = new Node("Path") { new MeshView(PathStrip.Along(points)) { CastsShadow = false } };
            Node.Add(strip);
            _lineRenderers.Add(strip);
        }
    }

    private void LayTile(PathNode node)
    {
        var tile = PooledObject.GetPooledInstance<PathSquare>(Chance.Between(0, 100) <= 10 ? _pfbPathType02 : _pfbPath);
        var scale = Chance.Between(0.6f, 0.95f) + (node._diagonal ? 0.2f : 0f);
        tile.Node.SetParent(Node);
        // Just above the ground, and below the placement overlay at 0.05.
        tile.Node.Position = node._node.WithY(0.02f);
        // A random quarter turn with up to five degrees of slant hides the repetition. Diagonal
        // nodes turn by a further 45 degrees to follow the path.
        tile.Node.Rotation = Quaternion.FromYaw(90f * Chance.Between(0, 4) + Chance.Between(-5f, 5f) + (node._diagonal ? 45f : 0f));
        tile.Node.LocalScale = new Vector3(scale, 0.8f * scale, scale);
        _activePaths.Add(tile);
    }
}
