/*
 * Builds the islands with their scenery, castle stages, birds, airships and colliders, together
 * with the area and villager managers. It also registers a small portrait of each island for the
 * map. The position of an island in Island.All is its identity throughout: it selects the area
 * name, the eIsland value, the picture's key and the island whose scenery is active at the start.
 * Castles, Gulls and MooredAirship give the parts that Dressed puts together.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Villagers;

namespace Stonecrown.Scenes.Kingdom.Islands;

/// <summary>The five islands with their castle, birds and villagers, for the kingdom and for previews of other players' alike.</summary>
internal sealed class Archipelago : IContentPack
{
    /// <summary>At full size a portrait's camera would stand so far off that the island were lost in the haze.</summary>
    private const float MiniatureScale = 0.1f;

    /// <summary>
    /// Read by an island's index, so the order has to follow Island.All, and an island without a
    /// name here would throw.
    /// </summary>
    private static readonly IReadOnlyList<string> Names = ["MAIN", "DESERT", "TROPICAL", "ICE", "CRAGGY"];

    /// <summary>
    /// The templates share one name and differ in the model number that each captures.
    /// </summary>
    private static readonly IReadOnlyList<Template> Villagers =
        [.. Enumerable.Range(0, Townsfolk.VillagerCount).Select(model => new Template("Villager", () => Townsfolk.Villager(model)))];

    /// <summary>The land and sea of every island, each stage of the castle and the moored airship, made on other threads before the scene arrives.</summary>
    public static IEnumerable<Action> Preparations =>
    [
        .. Island.All.SelectMany(island => island.Preparations),
        .. Enumerable.Range(0, SceneryModels.CastleStages).Select(stage => (Action)(() => SceneryModels.Castle(stage))),
        () => SceneryModels.Airship(),
    ];

    public static IEnumerable<Node> Build() =>
    [
        new Node("AreaManager") { new AreaManager { AreaList = [.. Island.All.Select(AreaOf)] } },
        .. Island.All.Select(Dressed),
        new Node("AIManager") { new AIManager { m_CharacterModelList = Villagers } },
    ];

    public void Register(Catalogue catalogue)
    {
        foreach (var (index, island) in Island.All.Index())
        {
            // The map's markers ask for the same "Islands/{index}" key. The portrait is built
            // inside a lambda, so registering it creates no island.
            catalogue.AddPicture($"Islands/{index}", new ModelPicture(() => Portrait(island)) { Yaw = -35f, Pitch = 32f, Focus = Box.Around(new(-0.5f, 0.2f, 0.7f), new(11f, 2.5f, 11f)) });
        }
    }

    /// <summary>
    /// The first island's default view is its centre; the others look 4 units further along the
    /// second axis.
    /// </summary>
    private static Area AreaOf(Island island, int index) => new(Names[index], island.Bounds.Min, island.Bounds.Max)
    {
        DefaultPos = island.Centre + new Vector2(0f, index == 0 ? 0f : 4f),
        DefaultPitchYawDistance = new Vector3(36f, -35f, 105f),
    };

    /// <summary>
    /// Shrinks the island and moves its centre to the origin: a centre at (200, 50) becomes (20, 5)
    /// at a tenth of the size, and the offset of (-20, -5) cancels it. A castle appears in its last
    /// stage.
    /// </summary>
    private static Node Portrait(Island island)
    {
        // Every island has to have a child named "Sea", or the next line throws. It is switched
        // off to leave the land alone in the picture.
        var land = island.Build();
        land.Child("Sea")!.Active = false;
        var miniature = new Node { LocalScale = new Vector3(MiniatureScale), LocalPosition = -island.Centre.AtHeight(0f) * MiniatureScale };
        return new Node { miniature.Holding([land, .. Castles(island).TakeLast(1)]) };
    }

    /// <summary>
    /// Scenery starts active for index 0 alone, and IslandHelper is given it to manage.
    /// </summary>
    private static Node Dressed(Island island, int index)
    {
        // Castles is a lazy sequence that makes new nodes each time it is read. The list fixes one
        // set, so that the nodes in the scenery are the very ones CastleManager receives.
        var castles = Castles(island).ToList();
        var scenery = new Node("Scenery") { Active = index == 0 }.Holding([island.Build(), Gulls(island), MooredAirship(island), .. castles]);
        if (castles.Count > 0)
        {
            scenery.Add(new CastleManager { CastleModels = castles }).ShowFor(dragonLevel: 1);
        }

        // The colliders are siblings of the scenery, so they stay when it is switched off. The
        // ground block reaches 60 units past the island's bounds. The node's name comes from
        // casting the index to eIsland, whose values have to follow Island.All.
        return new Node(((eIsland)index).ToString())
        {
            new IslandHelper(index) { _managedObjects = [scenery] },
            scenery,
            Block(island.Bounds.Grown(60f), top: 0f, Layers.GroundCollidable, SceneTags.GroundCollidable),
            island.Obstacles().Select(obstacle => Block(obstacle, top: 1f, Layers.TerrainCollidable, SceneTags.TerrainCollidable)),
        };
    }

    /// <summary>
    /// Gives nothing for an island that does not overlap the castle ground. The stages all stand on
    /// the same spot, in stage order.
    /// </summary>
    private static IEnumerable<Node> Castles(Island island) => island.Bounds.Overlaps(Island.CastleGround)
        ? Enumerable.Range(0, SceneryModels.CastleStages).Select(stage => SceneryModels.Castle(stage).At(Island.CastleGround.Centre.X, 0f, Island.CastleGround.Centre.Y - 2f))
        : [];

    /// <summary>
    /// The box is 2 high and centred one unit below its top: a top of 0 spans -2 to 0, and a top of
    /// 1 spans -1 to 1.
    /// </summary>
    private static Node Block(Rect ground, float top, int layer, string tag) =>
        new Node(tag) { Layer = layer, Tag = tag }.At(ground.Centre.X, top - 1f, ground.Centre.Y).With(new Collider(ground.Size.AtHeight(2f)));

    /// <summary>
    /// Five gulls in a staggered line: x runs 0, 3, 6, 9, 12 while z alternates between 50 and 52,
    /// close to the flock's radius of 52.
    /// </summary>
    private static Node Gulls(Island island) => new Node("Birds")
    {
        new BirdFlock(radius: 52f, height: 22f),
        Enumerable.Range(0, 5).Select(i => new Node { Birds.Gull() }.At(3f * i, 22f, 50f + 2f * (i % 2), yaw: 90f)),
    }.At(island.Centre.X, 0f, island.Centre.Y);

    /// <summary>It hangs over the eastern rim, where the airship's path ends.</summary>
    private static Node MooredAirship(Island island) => new Node("Airship") { SceneryModels.Airship() }.At(island.Bounds.Right + 9f, 12f, island.Centre.Y);
}
