/*
 * Builds the battle's scenery and moving cameras: the island under its turntable, the two dragons,
 * the intro flight and the two end flights. Field makes the nodes in order and stores those the
 * match controller needs in its fields as it goes, so later elements can use earlier ones. The
 * battle islands and campaign landmarks are handed over as templates, whose factories call Island
 * and Landmark. The camera flights all pass through Sweep and refer to the same island parent.
 */
using Stonecrown.Art.Battlefields;
using Stonecrown.Art.Campaign;
using Stonecrown.Art.Effects;
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Dragons;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Flow;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours.Presentation;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    /// <summary>The middle of the lane, round which the island turns for the right-hand player.</summary>
    private static Vector3 Pivot => Lane.WholeMap.Centre.AtHeight(0f);

    private const float LandmarkScale = 1.7f;

    private static readonly Vector3 LandmarkPlace = new(86f, 0f, 92f);

    /// <summary>
    /// Returns a collection filled on the spot, not a lazy sequence, so the controller's fields are
    /// set by the time the call returns.
    /// </summary>
    private static IEnumerable<Node> Field(PVPGameManager match)
    {
        // Each island is passed as a factory under its biome's name; Island itself does the
        // building.
        match.m_battleIslands = [.. Battlefield.All.Select(field => new Template(field.Biome.Name, () => Island(field)))];
        // The range starts at zero and keeps its order, so an entry's index is its campaign level.
        match.m_campaignFields = [.. Enumerable.Range(0, CampaignIslets.Count).Select(level => (CampaignIslets.RegionOf(level), Landmark(level)))];
        // The island's offset of -Pivot cancels the turntable's +Pivot: unturned, the island keeps
        // its own coordinates, and a turn of the turntable swings it round Pivot instead of the
        // origin.
        var island = match.m_battleIslandParent = new Node("BattleIslandParent") { LocalPosition = -Pivot };
        var turntable = new Node("IslandTurntable") { LocalPosition = Pivot }.Holding(island);
        // Index 0 is the left player's win and index 1 the right player's.
        match.m_CameraPathsEndGame = [EndCamera("LeftWinsCamera", island, towards: 1f), EndCamera("RightWinsCamera", island, towards: -1f)];
        return
        [
            turntable.With(new NetworkClientRotationReferences { ClientRotationObjects = [turntable] }),
            match.m_LeftDragonObj = Dragon("LeftDragon", Allegiance.Own),
            match.m_RightDragonObj = Dragon("RightDragon", Allegiance.Enemy),
            match.m_IntroCamera = IntroCamera(island).With(new Alighting(match.m_RightDragonObj)),
            .. match.m_CameraPathsEndGame,
        ];
    }

    private static Node Island(Battlefield field)
    {
        // Wall and Loot find their nodes by name in the built island, so an array's index is the
        // damage state or loot stage. A name that Build does not supply would leave a null in the
        // array.
        var island = field.Build();
        Node[] Wall(Allegiance side) => [.. Enumerable.Range(0, Battlefield.WallStates).Select(state => island.Descendant(Battlefield.WallName(side, state))!)];
        Node[] Loot(Allegiance side) => [.. Enumerable.Range(0, Battlefield.LootStages).Select(stage => island.Descendant(Battlefield.LootName(side, stage))!)];

        return island.Holding(StoneDragon()).With(new BattleWallReferences
        {
            PlayerWallDamageStates = Wall(Allegiance.Own),
            EnemyWallDamageStates = Wall(Allegiance.Enemy),
            RaidContainers = new(Loot(Allegiance.Own), Loot(Allegiance.Enemy)),
        });
    }

    /// <summary>A campaign level's landmark, grown to the field's scale, stands behind the lane on the enemy's side.</summary>
    private static Template Landmark(int level) => new($"CampaignLandmark{level}", () =>
    {
        // The height is given as zero here, so a change to LandmarkPlace's Y would not lift the
        // landmark.
        var landmark = CampaignIslets.LandmarkOf(level).At(LandmarkPlace.X, 0f, LandmarkPlace.Z, yaw: -12f);
        landmark.LocalScale = new Vector3(LandmarkScale);
        return landmark;
    });

    private static Node StoneDragon()
    {
        // One steam node serves twice: it hangs at the jaws' position, and the breath component
        // holds it as its effect.
        var ((statue, jaws), steam) = (Battlefield.StoneDragon(), UnitMarks.Steam());
        return statue.Holding(new Node("Jaws") { LocalPosition = jaws }.With(steam)).With(new StoneDragonBreath([steam]));
    }

    private static Node Dragon(string name, Allegiance side)
    {
        // The skin callback below captures this figure, so a skin is dressed on the very model
        // that stands in the scene.
        var figure = DragonFigures.Build(DragonAge.Adult).With(new AnimDragonTakeOff(DragonFigures.WingFlapCue, DragonFigures.LandingCue));
        // The outer node carries the position and the figure the turn; the two sides are half a
        // turn apart and so face each other.
        figure.LocalRotation = Quaternion.FromYaw(side == Allegiance.Own ? 90f : -90f);
        return new Node(name) { LocalPosition = Battlefield.Perch(side) }.Holding(figure)
            .With(new DragonBehaviour())
            .With(new DragonSkinSetup(skin => DragonFigures.Dress(figure, DragonAge.Adult, skin)));
    }

    /// <summary>Sizes the enemy's dragon up, runs down the lane to the player's own, and pulls back.</summary>
    private static Node IntroCamera(Node island)
    {
        // Each step of the path pairs the camera's place with the point it looks at.
        var (enemy, own) = (Battlefield.Perch(Allegiance.Enemy), Battlefield.Perch(Allegiance.Own));
        var path = new CameraPath(
            (new(82f, 15f, 44f), enemy + Vector3.UnitY * 2f),
            (new(72f, 20f, 24f), new(88f, 8f, 61f)),
            (new(54f, 24f, 20f), own.WithY(9f)),
            (new(58f, 50f, -6f), new(46f, 4f, 61f)),
            (new(64f, 80f, -34f), Lane.Centre));
        // The flight lasts IntroSeconds, as does the fade laid over it, so the two stay in step.
        return Sweep("IntroCamera", new CameraSweep(path, PVPGameManager.IntroSeconds) { Island = island, EndsInBattleView = true });
    }

    /// <summary>Swoops on the loser's wall, which lies towards +x or -x.</summary>
    private static Node EndCamera(string name, Node island, float towards)
    {
        // Mirrors the path about the lane's middle: an along of 38 gives Lane.Middle + 38 when
        // towards is 1, and Lane.Middle - 38 when it is -1.
        Vector3 At(float along, float y, float z) => new(Lane.Middle + towards * along, y, z);

        var path = new CameraPath(
            (At(0f, 60f, -10f), At(16f, 0f, 61f)),
            (At(4f, 30f, 18f), At(34f, 5f, 61f)),
            (At(2f, 21f, 30f), At(38f, 8f, 61f)));
        return Sweep(name, new CameraSweep(path, seconds: 3.5f) { Island = island });
    }

    /// <summary>
    /// The node starts hidden, so a flight needs its node shown before it can take over the view.
    /// </summary>
    private static Node Sweep(string name, CameraSweep sweep) => new Node(name) { new Camera { Depth = 1 }, sweep }.Hidden();

    /// <summary>Brings the enemy's dragon down on its perch as the opening flight begins.</summary>
    private sealed class Alighting(Node dragon) : Component
    {
        /// <summary>
        /// A dragon without an animator in its tree is left as it stands.
        /// </summary>
        protected override void OnStart() => dragon.GetInTree<Animator>()?.Play("Land");
    }
}
