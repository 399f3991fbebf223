/*
 * Assembles the kingdom behind the title screen: island, castle, town, a paved path, villagers and
 * a circling dragon. Build places them and, unless told otherwise, adds a drifting main camera.
 * The path is 12 rows of 3 flagstones, with Z falling from 80 to 65.7. Preparations runs the same
 * model builders one action at a time, so a new kind of model in Build needs an entry there too.
 */
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Scenes.Player.Boot;

/// <summary>What the title screen promises: the main island with its grandest castle, a town at the gate and a dragon overhead.</summary>
internal static class TitleVista
{
    private const int DragonSkin = 0;

    /// <summary>
    /// The castle, the dragon's pivot and the camera's pivot are offset from this point and move
    /// with the castle ground; the town, path and villagers have fixed coordinates and do not.
    /// </summary>
    private static readonly Vector3 Keep = Island.CastleGround.Centre.AtHeight(0f);

    /// <summary>
    /// X and Z are ground positions in the vista. The first entry becomes a level 7 MagesGuild at
    /// (78, 0, 86). Build and Preparations both read this list, so a new lot needs no other change.
    /// </summary>
    private static readonly IReadOnlyList<(eBuilding Type, int Level, float X, float Z)> Town =
    [
        (eBuilding.MagesGuild, 7, 78f, 86f), (eBuilding.BuildersHome, 5, 64f, 70f), (eBuilding.DwarvesHome, 5, 38f, 70f),
        (eBuilding.GoldMine, 6, 82f, 68f), (eBuilding.ManaMine, 6, 68f, 54f), (eBuilding.GoldStorage, 5, 38f, 56f),
        (eBuilding.DecorWindmill, 0, 30f, 80f), (eBuilding.DecorFountain, 0, 52f, 62f), (eBuilding.StatueDragon, 3, 58f, 76f),
        (eBuilding.StatueSoldier, 3, 46f, 76f), (eBuilding.DecorCherryBlossom, 0, 73f, 74f), (eBuilding.TreeRound, 0, 80f, 54f),
        (eBuilding.DecorSunflower, 0, 60f, 58f), (eBuilding.TreeRound, 0, 28f, 62f), (eBuilding.DecorWell, 0, 44f, 48f),
    ];

    /// <summary>
    /// It turns the "Flight" node, not the dragon, which hangs 21 units off the axis and is so
    /// carried round in a circle. The outer pivot keeps the position and yaw.
    /// </summary>
    private static readonly AnimationGraph Circling = Motion.Spin(Vector3.UnitY, -24f);
    private static readonly AnimationGraph Drifting = Motion.Swing(new Vector3(0f, 5f, 0f), 40f);

    public static IEnumerable<Action> Preparations =>
    [
        .. Island.All[0].Preparations, () => Castle(), () => Dragon(), .. Town.Select(lot => (Action)(() => Building(lot))),
        .. Enumerable.Range(0, Townsfolk.VillagerCount).Select(model => (Action)(() => Townsfolk.Villager(model))),
    ];

    /// <param name="withViewpoint">False leaves the filming to whoever shows it.</param>
    public static Node Build(bool withViewpoint = true) => new("Vista")
    {
        Island.All[0].Build(),
        Castle(),
        Town.Select(Building),
        Enumerable.Range(0, 12).SelectMany(row => new[] { -1f, 0f, 1f }.Select(side => SceneryModels.Flagstone().At(52f + 1.3f * side, 0f, 80f - 1.3f * row))),
        Enumerable.Range(0, Townsfolk.VillagerCount).Select(i => Townsfolk.Villager(i).At(46f + 2.6f * i, 0f, 67f + 5f * (i % 3 - 1), yaw: 110f + 35f * i)),
        new Node("Pivot") { new Node("Flight") { new Animator(Circling), Dragon() } }.At(Keep.X + 2f, 0f, Keep.Z - 6f, yaw: 150f),
        withViewpoint ? (Node[])[new Node("Pivot") { new Node("Drift") { new Animator(Drifting), Viewpoint() } }.At(Keep.X, 0f, Keep.Z)] : [],
    };

    /// <summary>
    /// Stages count from zero, so the last is CastleStages - 1.
    /// </summary>
    private static Node Castle() => SceneryModels.Castle(SceneryModels.CastleStages - 1).At(Keep.X, 0f, Keep.Z - 2f);

    /// <summary>
    /// The model is looked up by the enum member's name, so renaming a member changes the name
    /// asked for.
    /// </summary>
    private static Node Building((eBuilding Type, int Level, float X, float Z) lot) => BuildingModels.Create(lot.Type.ToString(), lot.Level).At(lot.X, 0f, lot.Z);

    /// <summary>It leans into its turn round the towers.</summary>
    private static Node Dragon() =>
        new Node { LocalPosition = new(21f, 29f, 0f), LocalAngles = new(0f, 0f, 18f) }.Holding([DragonFigures.Build(DragonAge.Adult, DragonSkin, isFlying: true)]);

    /// <summary>It looks past the castle's left, which leaves that side of the screen to the crest.</summary>
    private static Node Viewpoint() =>
        new Node("Camera") { Tag = Camera.MainTag, LocalPosition = new(32f, 30f, -86f), LocalAngles = new(11f, -33f, 0f) }.With(new Camera());
}
