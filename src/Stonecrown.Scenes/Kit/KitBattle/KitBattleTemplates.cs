/*
 * Holds the templates that the squad battle copies, each pairing a name with a builder that makes
 * a node tree. Some templates lead to others: units carry the shots, the cannon carries the shell,
 * and the shell carries its vortex, sparks, grave and ghost. Builders read these static properties
 * when they run, and some of those are declared further down, so no builder may run before the
 * class has finished initialising. Art passes through KitStand.Of, which turns it upright for a
 * map whose up is -z and scales it.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Kit.KitBattle;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Protocol;
using KitBullet = Stonecrown.Game.Kit.KitBattle.Bullet;
using KitSelector = Stonecrown.Game.Kit.Pathfinding.Selector;
using Node = Stonecrown.Engine.Tree.Node;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>Everything that the squad battle makes copies of: its units, shots, cannons, patches of ground and effects.</summary>
internal static class KitBattleTemplates
{
    /// <summary>A cannon is drawn larger than the kingdom would draw it, so that it reads from the battle's height.</summary>
    private const float CannonScale = 70f;

    /// <summary>Above the roofs of the kingdom's buildings as the battle map draws them.</summary>
    private const float CannonHeight = 330f;

    /// <summary>The kit's twelve unit types: the kingdom's troops at two grades, and its two machines.</summary>
    public static IReadOnlyList<(string Name, UnitFigure Figure, int Tier, float Speed, float FireRate)> Units { get; } =
    [
        ("Footman", UnitFigure.Soldier, 0, 80f, 1.2f), ("Bowman", UnitFigure.Archer, 0, 85f, 1f), ("Adept", UnitFigure.Mage, 0, 75f, 1.4f),
        ("Dwarf", UnitFigure.Dwarf, 0, 70f, 1.3f), ("Ogre", UnitFigure.Ogre, 0, 60f, 1.8f), ("Knight", UnitFigure.Soldier, 2, 85f, 1f),
        ("Ranger", UnitFigure.Archer, 2, 90f, 0.9f), ("Wizard", UnitFigure.Mage, 2, 80f, 1.2f), ("Dwarf Guard", UnitFigure.Dwarf, 2, 72f, 1.1f),
        ("Ogre Brute", UnitFigure.Ogre, 2, 62f, 1.6f), ("Ballista", UnitFigure.Ballista, 0, 55f, 2f), ("Siege Tower", UnitFigure.SiegeTower, 0, 45f, 2.2f),
    ];

    /// <summary>
    /// The index is the squad number, which Shot also writes into the projectile.
    /// </summary>
    public static Template[] Shots { get; } = [.. Enumerable.Range(0, Dereda.unitGroupsNo).Select(Shot)];

    /// <summary>
    /// Must stay below Units, because static initialisers run in textual order and Unit reads its
    /// row at once. The index is the unit type, the same one that the rows of the unit panels use.
    /// </summary>
    public static Template[] UnitPrefabs { get; } = [.. Enumerable.Range(0, Units.Count).Select(Unit)];

    public static Template Cannon { get; } = new("BuildingCannon", BuildCannon);

    public static Template DamageBar { get; } = new("DamageBar", BuildDamageBar);

    /// <summary>
    /// Types start at 2, so type 2 sits at index 0 and type 4 at index 2.
    /// </summary>
    public static Template[] Patches { get; } = [.. new[] { 2, 3, 4 }.Select(type => new Template("Grass" + type, () => Patch(type)))];

    /// <summary>
    /// A life of zero adds no timer, so a copy stays until something else removes it.
    /// </summary>
    public static Template Smoke { get; } = Effect("Smoke", "Smoke", KitBattleArt.Smoke, lasts: 0f);

    public static Template Fire { get; } = Effect("Fire", "Fire", KitBattleArt.Fire, lasts: 0f);

    public static Template Rubble { get; } = Effect("Rubble", "Rubble", KitBattleArt.Rubble, lasts: 0f);

    public static Template Explosion { get; } = Effect("Explosion", Node.Untagged, KitBattleArt.Explosion, lasts: 2.5f);

    /// <summary>
    /// Both gains share the tag "Gain", so only their names and art tell them apart.
    /// </summary>
    public static Template GainGold { get; } = Effect("GainGold", "Gain", () => KitBattleArt.Gain(gold: true), lasts: 1.5f);

    public static Template GainMana { get; } = Effect("GainMana", "Gain", () => KitBattleArt.Gain(gold: false), lasts: 1.5f);

    /// <summary>
    /// There is one star for each squad colour, in the order of that list, so the index is the
    /// squad.
    /// </summary>
    public static Template[] SpawnStars { get; } = [.. KitBattleArt.SquadColours.Select((colour, squad) => Marker("SpawnStar" + squad, colour))];

    public static Template[] GuideStars { get; } = [.. new[] { Palette.Lamplight, Palette.Ice, Palette.Blossom, Palette.Gold }.Select((colour, i) => Marker("GuideStar" + i, colour))];

    /// <summary>
    /// Built apart from Marker, since it has its own tag, a larger scale and no Star component.
    /// </summary>
    public static Template BuildingStar { get; } = new("BuildingStar", () => new Node("BuildingStar") { new KitSelector(), KitStand.Of(KitBattleArt.BuildingStar(), 90f) }.Tagged("BuildingStar"));

    private static Template Sparkle { get; } = Effect("Sparks", Node.Untagged, KitBattleArt.Sparkle, lasts: 1f);

    private static Template Vortex { get; } = Effect("Vortex", Node.Untagged, KitBattleArt.Vortex, lasts: 1.5f);

    private static Template Ghost { get; } = Effect("Ghost", Node.Untagged, KitBattleArt.Ghost, lasts: 2f);

    /// <summary>
    /// The art is made inside the builder because Anchor and Headstone must be nodes of the same
    /// copy; made outside, the copies would share them.
    /// </summary>
    private static Template GraveTemplate { get; } = new("Grave", () =>
    {
        var grave = KitBattleArt.Grave(out var anchor, out var headstone);
        var stood = KitStand.Of(grave);
        return new Node("Grave") { new Grave { Anchor = anchor, Headstone = headstone }, stood };
    });

    /// <summary>
    /// The projectile of the cannon, with the four templates that its bullet component needs handed
    /// to it here.
    /// </summary>
    private static Template Shell { get; } = new("Shell", () => new Node("Shell")
    {
        new KitBullet { Vortex = Vortex, Sparks = Sparkle, Grave = GraveTemplate, Ghost = Ghost },
        new Collider(new Vector3(40f, 40f, 40f)),
        KitStand.Of(KitBattleArt.Shell()),
    });

    /// <summary>
    /// Looks up the type's row once, then returns a template whose builder makes a new figure and
    /// controller for each copy.
    /// </summary>
    private static Template Unit(int type)
    {
        var (name, figure, tier, speed, fireRate) = Units[type];
        return new Template(name, () =>
        {
            // The body goes both into the look and to KitFigureMotion, which turns it inside the
            // upright look. The turn is therefore a plain yaw in the art's own space and leaves
            // the look's rotation alone.
            var body = UnitFigures.Build(figure, Allegiance.Own, tier);
            // The two machines are drawn at 28 and the troops at 45.
            var look = KitStand.Of(body, figure is UnitFigure.Ballista or UnitFigure.SiegeTower ? 28f : 45f);
            // Kept in a variable because KitFigureMotion reads the state and velocity of this very
            // controller. The collider below is shifted by -80, half its height of 160, so that it
            // rises from the ground instead of being centred on it.
            var fighter = new FighterController { speed = speed };
            return new Node(name)
            {
                KitStand.Of(KitBattleArt.Selection(), 70f).Named("Marker").Hidden(),
                new KitSelector(),
                fighter,
                new FighterPath(),
                new FighterPathFinder(),
                new Shooter { projectile = Shots, fireRate = fireRate },
                new ZaruvuAnimController(),
                new Collider(new Vector3(70f, 70f, 160f), new Vector3(0f, 0f, -80f)),
                new KitFigureMotion(fighter, body),
                look,
            }.Tagged("Zaruvu");
        });
    }

    /// <summary>
    /// The squad number picks the art and is stored as assignedToGroup, so a shot's look and its
    /// owner agree.
    /// </summary>
    private static Template Shot(int squad) => new("Shot" + squad, () => new Node("Shot" + squad)
    {
        new GuidedProjectile { assignedToGroup = squad, sparks = Sparkle, projectileSpeed = 14f },
        KitStand.Of(KitBattleArt.Shot(squad)),
    });

    /// <summary>The barrel points along -x of the turret, less the 10 degrees that the cannon's aim adds, so the shells fly at their target.</summary>
    private static Node BuildCannon()
    {
        // Between turns +z to -x, and the turn of -10 degrees about z then swings it slightly
        // towards +y. The muzzle sits 120 out along the barrel and 60 above the turret's origin.
        var muzzle = new Node("Muzzle") { LocalPosition = new Vector3(-120f, 0f, -60f), LocalRotation = Quaternion.Around(Vector3.UnitZ, -10f) * Quaternion.Between(Vector3.UnitZ, -Vector3.UnitX) };
        // Upright lays the art's forward along +y, and 90 degrees about z carries +y to -x, the
        // side where the muzzle is.
        var barrel = new Node("Barrel") { LocalRotation = Quaternion.Around(Vector3.UnitZ, 90f) }.Holding(KitStand.Of(KitBattleArt.CannonBarrel(), CannonScale));
        // Half a unit of the art at scale 70 lifts the barrel by 35.
        barrel.LocalPosition = new Vector3(0f, 0f, -0.5f * CannonScale);
        // The cannon turns about its building's middle, so it stands on the roof, over the building, where it turns in place.
        var turret = new Node("Turret") { LocalPosition = new Vector3(0f, 0f, -CannonHeight) }.Holding(muzzle, barrel);
        // The plinth is the turret's sibling and not its child, so turning the turret leaves it
        // still; both need the same height to stay together.
        var plinth = KitStand.Of(KitBattleArt.CannonBase(), CannonScale).At(new Vector3(0f, 0f, -CannonHeight));
        return new Node("BuildingCannon")
        {
            new KitSelector(),
            new CannonController { Bullet = Shell },
            turret,
            plinth,
        }.Tagged("BuildingCannon");
    }

    private static Node BuildDamageBar()
    {
        // The component is made first so that the widget tree can fill in its panel and slider as
        // it is built. The bar starts full.
        var bar = new DamageBar();
        var canvas = new WorldCanvas
        {
            (bar.panel = new Stack
            {
                (bar.slider = new ProgressBar(Theme.Well, Theme.Green) { Fraction = 1f }.Sized(120f, 16f)),
            }.Boxed(Theme.Plate).Padded(3f)),
        };
        // Comes to 480 above the ground, 150 over the foot of the cannon.
        canvas.LocalPosition = new Vector3(0f, 0f, -CannonHeight - 150f);
        return new Node("DamageBar") { new KitSelector(), bar, canvas }.Tagged("DamageBar");
    }

    /// <summary>
    /// A patch of ground: attack points on a ring round the building and the cells that the building blocks. A large patch's middle
    /// cross stays blocked when its building falls; the rest opens.
    /// </summary>
    private static Node Patch(int type)
    {
        // Type 2 blocks one cell, type 3 a cross of five, and any other type a full square of
        // nine. The ring must lie outside the blocked cells, or attack points would fall on
        // obstacles. In type 3 the four cells diagonal to the middle are neither blocked nor
        // attack points.
        var (blocked, ring) = type switch
        {
            2 => (Cells(0), 1),
            3 => ((IEnumerable<(int, int)>)[(0, 0), (-1, 0), (1, 0), (0, -1), (0, 1)], 2),
            _ => (Cells(1), 2),
        };
        // A ring of 1 gives 8 targets and a ring of 2 gives 25 - 9 = 16, placed relative to the
        // patch's middle.
        var targets = new Node("AITargets").Holding(Ring(ring).Select(cell => new Node("Target").At(Offset(cell))));
        var obstacles = new Node("AIObstacles").Holding(blocked.Select(cell => new Node("Blocked").At(Offset(cell)).Tagged("Obstacle")));
        return new Node("Grass" + type)
        {
            new GrassSelector { grassType = type },
            new Node("Footprint") { new GrassCollider() },
            targets,
            obstacles,
            KitStand.Of(KitBattleArt.Patch(type - 2)),
        }.Tagged("Grass");
    }

    /// <summary>
    /// Lists a square of cells round (0, 0), row by row: a reach of 0 gives the middle alone, and a
    /// reach of 1 gives nine cells from (-1, -1) to (1, 1).
    /// </summary>
    private static IEnumerable<(int Row, int Column)> Cells(int reach) =>
        from row in Enumerable.Range(-reach, 2 * reach + 1) from column in Enumerable.Range(-reach, 2 * reach + 1) select (row, column);

    /// <summary>
    /// Keeps the border of the square, where the larger of the two distances equals the reach: for
    /// a reach of 2, (2, -1) stays and (1, 1) goes.
    /// </summary>
    private static IEnumerable<(int Row, int Column)> Ring(int reach) => Cells(reach).Where(cell => Math.Max(Math.Abs(cell.Row), Math.Abs(cell.Column)) == reach);

    /// <summary>
    /// Cells are diamonds, so one step in either direction moves half a width and half a height.
    /// Cell (1, 1) lies a full height along y with no shift in x, and (1, -1) a full width along
    /// -x.
    /// </summary>
    private static Vector3 Offset((int Row, int Column) cell) =>
        new(KitMapGrid.CellWidth * 0.5f * (cell.Column - cell.Row), KitMapGrid.CellHeight * 0.5f * (cell.Row + cell.Column), 0f);

    /// <summary>
    /// Spawn and guide stars both come from here with the tag "Star", so they differ by name and
    /// colour alone.
    /// </summary>
    private static Template Marker(string name, Colour colour) => new(name, () => new Node(name)
    {
        new KitSelector(),
        new Star(),
        KitStand.Of(KitBattleArt.Marker(colour), 70f),
    }.Tagged("Star"));

    /// <summary>
    /// The art comes as a function, called inside the builder, so that each copy owns its own
    /// nodes.
    /// </summary>
    private static Template Effect(string name, string tag, Func<Node> art, float lasts) => new(name, () =>
    {
        var effect = new Node(name) { new KitSelector(), KitStand.Of(art()) }.Tagged(tag);
        // Only a positive life, in seconds, gets the component that destroys the node; its
        // countdown begins when that component starts.
        if (lasts > 0f)
        {
            effect.Add(new KitEffectLife(lasts));
        }

        return effect;
    });
}
