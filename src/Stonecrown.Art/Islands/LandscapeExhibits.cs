/*
 * Lays out islands and battlefields as exhibits of one wide size. Exhibits makes each entry
 * through View, which wraps a landscape and a camera in one node, and the scene is built only when
 * the exhibit's function is called. Settled and Besieged prepare the landscapes: the first dresses
 * an island, the second picks which parts of a battlefield show.
 */
using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Islands;

internal sealed class LandscapeExhibits : IExhibitor
{
    private static readonly Vector2 Wide = new(780f, 440f);

    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. Island.All.Select(island => View("islands", island.Biome.Name, () => Settled(island), island.Centre, 30f, -35f, 185f)),
        View("islands", "A town", () => Settled(Island.All[0]), new Vector2(58f, 72f), 36f, -30f, 110f),
        .. Battlefield.All.Select((field, i) =>
            View("battlefields", $"{field.Biome.Name}, walls in state {i % 3}", () => Besieged(field, i % 3, isRaid: i == 3), new Vector2(64f, 68f), 27f, 0f, 100f)),
    ];

    /// <summary>
    /// The camera starts at the target on the ground and steps back by the distance along its own
    /// turned axis, so it faces the target at any pitch and yaw. The target's second coordinate is
    /// the world's z.
    /// </summary>
    private static Exhibit View(string sheet, string label, Func<Node> build, Vector2 target, float pitch, float yaw, float distance)
    {
        var rotation = Quaternion.FromAngles(pitch, yaw, 0f);
        var position = target.AtHeight(0f) + rotation.Rotate(Vector3.Back * distance);
        return new(sheet, label, () => new Node { build(), new Node { LocalPosition = position, LocalRotation = rotation }.With(new Camera()) }) { Size = Wide };
    }

    /// <summary>
    /// The castle and town stand only on the first island, as the plots are written in its
    /// coordinates. Decorations have a single look, 0; the others are asked for look 4, which is
    /// level 5.
    /// </summary>
    private static Node Settled(Island island)
    {
        (string Kind, float X, float Z)[] town =
        [
            ("BuildersHome", 36, 68), ("DwarvesHome", 36, 56), ("StoneMine", 28, 80), ("GoldMine", 76, 84), ("ManaMine", 88, 72),
            ("MagesGuild", 70, 66), ("SoldiersTraining", 54, 50), ("GoldStorage", 72, 48), ("DecorFountain", 54, 70),
        ];
        var castle = Island.CastleGround.Centre;
        return island != Island.All[0] ? island.Build() : new Node
        {
            island.Build(),
            SceneryModels.Castle(2).At(castle.X, 0f, castle.Y),
            town.Select(plot => BuildingModels.Create(plot.Kind, plot.Kind.StartsWith("Decor") ? 0 : 4).At(plot.X, 0f, plot.Z)),
        };
    }

    /// <summary>
    /// A battlefield holds the walls of each side in each state at once, so one is left active and
    /// the rest are hidden. The state has to lie below WallStates, or no wall would show.
    /// </summary>
    private static Node Besieged(Battlefield field, int state, bool isRaid)
    {
        var scene = field.Build();
        foreach (var (side, shown) in Enum.GetValues<Allegiance>().SelectMany(side => Enumerable.Range(0, Battlefield.WallStates).Select(shown => (side, shown))))
        {
            scene.Descendant(Battlefield.WallName(side, shown))!.Active = shown == state;
        }

        scene.Descendant(Battlefield.LootName(Allegiance.Enemy, 0))!.Active = isRaid;
        return scene;
    }
}
