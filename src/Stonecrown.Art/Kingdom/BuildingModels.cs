/*
 * Holds the table of placeable kinds and makes their nodes by name. Create finds the kind, which
 * clamps the look to its family's range and calls the function stored with it. The small factory
 * methods fit drawing functions of different shapes to that one form, and the drawing itself waits
 * until Blueprints is first asked for a name and look. Later requests reuse the baked meshes but
 * get a new node, so a caller may move or extend what it receives.
 */
using Stonecrown.Art.Kingdom.Buildings;
using Stonecrown.Art.Kingdom.Decorations;
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Kingdom;

/// <summary>The model of everything that can be placed on an island. Doors face -z.</summary>
public static class BuildingModels
{
    /// <summary>In the order of the game's <c>eBuilding</c>.</summary>
    public static IReadOnlyList<BuildingKind> Kinds { get; } =
    [
        Building("BuildersHome", 8, Homes.Builders),
        Building("DwarvesHome", 8, Homes.Dwarves),
        Building("MagesGuild", 12, MagesGuild.Draw),
        Building("StoneMine", 8, Mines.ForStone),
        Building("GoldMine", 8, Mines.ForGold),
        Building("ManaMine", 8, Mines.ForMana),
        Building("StoneStorage", 8, Storages.ForStone),
        Building("GoldStorage", 8, Storages.ForGold),
        Building("ManaStorage", 8, Storages.ForMana),
        Building("SoldiersBarracks", 12, Garrison.Barracks),
        Building("SoldiersTraining", 12, Garrison.TrainingGround),
        Harvestable("TreePalm", 4, Harvestables.PalmTree),
        Harvestable("TreeRound", 4, Harvestables.RoundTree),
        Harvestable("TreeSquare", 4, Harvestables.SquareTree),
        Harvestable("SharpBoulderLarge", 8, stage => Harvestables.SharpBoulder(3.7f, 6, stage)),
        Harvestable("SharpBoulderMedium", 4, stage => Harvestables.SharpBoulder(1.85f, 4, stage)),
        Harvestable("SharpBoulderSmall", 4, stage => Harvestables.SharpBoulder(1.3f, 2, stage)),
        Harvestable("SkyBoulderLarge", 8, stage => Harvestables.SkyBoulder(3.7f, 5, stage)),
        Harvestable("SkyBoulderMedium", 4, stage => Harvestables.SkyBoulder(1.85f, 3, stage)),
        Harvestable("SkyBoulderSmall", 4, stage => Harvestables.SkyBoulder(1.3f, 1, stage)),
        Harvestable("GoldBricks", 4, Harvestables.GoldBricks),
        Harvestable("ManaCrystals", 4, Harvestables.ManaCrystals),
        Building("GamblingWheel", 12, Fairground.Draw),
        Statue("StatueDragon", Statues.Dragon),
        Statue("StatueSoldier", Statues.Soldier),
        Statue("StatueArcher", Statues.Archer),
        Statue("StatueSiege", Statues.SiegeTower),
        Statue("StatueDwarf", Statues.Dwarf),
        Statue("StatueOgre", Statues.Ogre),
        Statue("StatueMage", Statues.Mage),
        Statue("StatueBallista", Statues.Ballista),
        Statue("StatueTurret", Statues.Turret),
        Decoration("DecorPostBox", Ornaments.PostBox),
        Decoration("DecorFlowerBed", Gardens.FlowerBed),
        Decoration("DecorPottedShrubs", Gardens.PottedShrubs),
        Decoration("DecorWell", Ornaments.Well),
        Decoration("DecorLampPost", Ornaments.LampPost),
        Decoration("DecorTorch", Ornaments.Torch),
        Decoration("DecorClock", Ornaments.ClockTower),
        Decoration("DecorBirdHouse", Ornaments.BirdHouse),
        Decoration("DecorWeatherVane", Ornaments.WeatherVane),
        Decoration("DecorFountain", Ornaments.Fountain),
        Decoration("DecorBirdBath", Ornaments.BirdBath),
        Decoration("DecorSunDial", Ornaments.SunDial),
        Decoration("DecorCompass", Ornaments.CompassRose),
        Decoration("DecorCactiPot", Gardens.CactusPot),
        Decoration("DecorDesertFlower", Gardens.DesertFlower),
        Decoration("DecorWaterStorage", Ornaments.WaterTower),
        Decoration("DecorWaterTrap", Ornaments.WaterTrap),
        Decoration("DecorWindmill", Ornaments.Windmill),
        Decoration("DecorPillar", Ornaments.Pillar),
        Decoration("DecorFlamingoFlower", Gardens.FlamingoFlower),
        Decoration("DecorTropicalBush", Gardens.TropicalBush),
        Decoration("DecorBirdWatch", Ornaments.BirdWatch),
        Decoration("DecorWarningSign", Ornaments.WarningSign),
        Decoration("DecorSaxifrageFlower", Gardens.Saxifrage),
        Decoration("DecorArcticCottonGrass", Gardens.CottonGrass),
        Decoration("DecorSnowman", Ornaments.Snowman),
        Decoration("DecorSpruceTree", Gardens.Spruce),
        Decoration("DecorPottedHollyTree", Gardens.PottedHolly),
        Decoration("DecorSledBench", Ornaments.SledBench),
        Decoration("DecorDinoFossil", Ornaments.Fossil),
        Decoration("DecorPinWheel", Ornaments.PinWheel),
        Decoration("DecorCherryBlossom", Gardens.CherryBlossom),
        Decoration("DecorBeddingFlowers", Gardens.BeddingFlowers),
        Decoration("DecorFruitBasket", Gardens.FruitBasket),
        Decoration("DecorSunflower", Gardens.Sunflowers),
        Decoration("DecorReflectingPool", Ornaments.ReflectingPool),
        Decoration("DecorMysteriousIdol", Ornaments.Idol),
        Decoration("DecorArtSculpture", Ornaments.Sculpture),
        Decoration("DecorPumpkinPatch", Gardens.PumpkinPatch),
        Decoration("DecorSculptedShrub", Gardens.SculptedShrub),
        Decoration("DecorDangerSign", Ornaments.DangerSign),
        Rubble("RubbleSmall", 8),
        Rubble("RubbleLarge", 12),
        Shrine("ShrineDesertIsland", Shrines.Desert),
        Shrine("ShrineTropicalIsland", Shrines.Tropical),
        Shrine("ShrineIceIsland", Shrines.Frozen),
        Shrine("ShrineCraggyIsland", Shrines.Craggy),
    ];

    /// <summary>
    /// Compares names exactly, case included, from the top of the table, so the first of two equal
    /// names would win. An unknown name throws instead of returning null, and Create passes that
    /// on.
    /// </summary>
    public static BuildingKind Kind(string name) =>
        Kinds.FirstOrDefault(kind => kind.Name == name) ?? throw new KeyNotFoundException($"There is no model of a {name}.");

    /// <param name="kind">The name of an <c>eBuilding</c> member.</param>
    /// <param name="look">From 0: a building's level, a harvestable's clearing stage, a rubble variant or a statue's finish.</param>
    public static Node Create(string kind, int look = 0) => Kind(kind).Create(look);

    /// <summary>The flag that shows a shrine's level, from 0 to 9, already at a back corner of the shrine's plot.</summary>
    public static Node LevelFlag(int level) => Blueprints.Create("LevelFlag", level, () => Shrines.LevelFlag(level).Move(-1.8f, 0f, 1.8f));

    /// <summary>
    /// Looks count from 0 but grades from 1, so look 0 is drawn as grade 1 and look 4 as grade 5.
    /// The footprint only describes the plot; the drawing sets its own yard, and the two have to
    /// agree, as the gambling wheel's 12 does with its yard of 12.
    /// </summary>
    private static BuildingKind Building(string name, int footprint, Func<Grade, Blueprint> draw) =>
        Drawn(name, BuildingFamily.Building, footprint, level => draw(new Grade(level + 1)));

    /// <summary>
    /// Stages run from 0 to 2. The lambda is needed because the model becomes a blueprint by an
    /// implicit conversion, which applies to a returned value but not to a whole delegate. A
    /// harvestable made this way has no moving parts.
    /// </summary>
    private static BuildingKind Harvestable(string name, int footprint, Func<int, Model> draw) =>
        Drawn(name, BuildingFamily.Harvestable, footprint, stage => draw(stage));

    /// <summary>
    /// The figure is passed as a function so that filling the table draws nothing. The same figure
    /// serves finishes 0 to 3, and Erect is what tells them apart.
    /// </summary>
    private static BuildingKind Statue(string name, Func<Model> figure) =>
        Drawn(name, BuildingFamily.Statue, 4, finish => Statues.Erect(figure(), finish));

    /// <summary>
    /// The look is ignored: this family has one look, so any request is clamped to 0 and shares one
    /// baked entry.
    /// </summary>
    private static BuildingKind Decoration(string name, Func<Blueprint> draw) => Drawn(name, BuildingFamily.Decoration, 4, _ => draw());

    /// <summary>
    /// Drawn the same at any level, since the level is shown by the separate node from LevelFlag.
    /// </summary>
    private static BuildingKind Shrine(string name, Func<Blueprint> draw) => Drawn(name, BuildingFamily.Shrine, 4, _ => draw());

    /// <summary>
    /// Bypasses Drawn because each node needs a fire point added after it is made. The footprint is
    /// also the size handed to the drawing, so here plot and model cannot drift apart.
    /// </summary>
    private static BuildingKind Rubble(string name, int footprint) => new(name, BuildingFamily.Rubble, footprint, variant =>
    {
        // The footprint is not part of the key, which works because each rubble name has one
        // footprint: 8 for the small, 12 for the large.
        var rubble = Blueprints.Create(name, variant, () => Harvestables.Rubble(footprint, variant));
        // Added to the new node and not to the shared blueprint, so each heap carries exactly one
        // fire point, 0.6 above its origin.
        rubble.Add(new Node(PartNames.FirePoint) { LocalPosition = new Vector3(0f, 0.6f, 0f) });
        return rubble;
    });

    /// <summary>
    /// Name and look together are the key to the baked meshes, so a name must differ from that of
    /// any other blueprint, LevelFlag included. On first use the drawing function runs twice, at
    /// the same time on two threads, once plainly and once in full; it must therefore not change
    /// shared state.
    /// </summary>
    private static BuildingKind Drawn(string name, BuildingFamily family, int footprint, Func<int, Blueprint> draw) =>
        new(name, family, footprint, look => Blueprints.Create(name, look, () => draw(look)));
}
