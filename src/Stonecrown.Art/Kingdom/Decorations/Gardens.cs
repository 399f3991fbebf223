/*
 * Builds the plant decorations. They take no grade, so a method gives one fixed look, and its
 * model turns into a blueprint on return. Plants are mostly made by shaping one flower, leaf or
 * stem at the origin and repeating it with Ring, Many or At, where the loop index varies size,
 * colour and angle. Sway is put on the growing parts, while pots and soil are usually joined
 * outside it.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Decorations;

/// <summary>Decorations that grow.</summary>
internal static class Gardens
{
    /// <summary>
    /// The flowers are lifted 0.2, 0.5 and 0.6 from the edge inwards to follow the green cone,
    /// whose tip is at 0.6.
    /// </summary>
    public static Blueprint FlowerBed() => Model.Of(
        Wall(1.7f, 1.45f, 0.4f, Stone).Mottle(),
        Cone(1.5f, 0.35f, Pine, 10).Lift(0.25f),
        ModelParts.Flower(Enemy).Scale(1.6f).Lift(0.2f).Ring(9, 1.1f),
        ModelParts.Flower(Cloth).Scale(1.6f).Lift(0.5f).Ring(5, 0.55f),
        ModelParts.Flower(Gold).Scale(1.9f).Lift(0.6f));

    /// <summary>
    /// Row 0 is the lowest and stands at the front. Flowers start 0.15 below the top of their box,
    /// so their stems rise out of the soil. The colour array is indexed by row and needs as many
    /// entries as there are rows.
    /// </summary>
    public static Blueprint BeddingFlowers() => Model.Many(3, row => Model.Of(
        Box(3.2f, 0.35f + 0.3f * row, 0.95f, Plank).PaintTops(DarkWood),
        ModelParts.Flower(new[] { Blossom, Gold, Mana }[row]).Scale(1.5f).Row(5, 0.62f).Lift(0.2f + 0.3f * row)).Move(0f, 0f, row - 1f));

    public static Blueprint PottedShrubs() => Model.Of(
        PottedBall(1).Scale(1.25f).Move(0f, 0f, 0.7f),
        PottedBall(2).Scale(0.85f).Move(-1.1f, 0f, -0.6f),
        Model.Of(ModelParts.Pot(0.5f, Own), Cone(0.55f, 1.5f, Pine, 7).Mottle().Lift(0.6f)).Move(1.1f, 0f, -0.6f));

    public static Blueprint CactusPot() => Model.Of(
        ModelParts.Pot(1.25f, Tile).Scale(1f, 0.6f, 1f),
        ModelParts.Cactus(0).Scale(0.75f).Move(0f, 0.7f, 0.2f),
        Ball(0.36f, Leaf, 6, 3).Move(0.55f, 1f, -0.55f).MirrorX());

    /// <summary>
    /// The second ring of leaves is steeper, at -34 degrees against -62, and turned by 25, about
    /// half the 51 between leaves, so that it fills the gaps of the first.
    /// </summary>
    public static Blueprint DesertFlower() => Model.Of(
        Cone(1.6f, 0.3f, Sand, 8),
        Model.Many(2, ring => Cone(0.3f, 1.7f, Teal.Lighter(0.15f * ring), 3).Pitch(-62f + 28f * ring).Ring(7).Turn(25f * ring))
            .Lift(0.2f).Mottle(),
        (Cylinder(0.07f, 2.5f, Leaf, 4) + ModelParts.Crystals(1.2f, Fire, 6).Lift(2.2f)).Sway(0.1f));

    public static Blueprint FlamingoFlower()
    {
        // The bloom's origin is where it joins its stalk, so moving it by the stalk's top is
        // enough to attach it.
        Model bloom =
        [
            Cutout(Colour.Hex(0xFF4F78), 0.06f, (0f, -0.5f), (-0.48f, 0.1f), (-0.3f, 0.42f), (0f, 0.25f), (0.3f, 0.42f), (0.48f, 0.1f))
                .Pitch(35f),
            Tube(Gold, 4, 0.08f, 0.04f, Vector3.Zero, new(0f, 0.55f, -0.3f)),
        ];
        var stalks = Model.Many(4, i =>
        {
            // Integer division in (i + 1) / 2 % 2 gives 0, 1, 1, 0, which makes the two middle
            // stalks the tall ones: the heights are 1.6, 2.4, 2.5 and 1.9. The last term brings
            // every second stalk forward so the blooms don't stand in a line.
            var top = new Vector3(0.65f * (i - 1.5f), 1.6f + 0.7f * ((i + 1) / 2 % 2) + 0.1f * i, -0.3f * (i % 2));
            return Rod(Vector3.Zero, top, 0.05f, Pine, 3) + bloom.Move(top);
        });
        return ModelParts.Frond(1.6f, 0.45f, Pine).Pitch(18f).Ring(7).Lift(0.1f) + stalks.Sway(0.1f);
    }

    /// <summary>
    /// The three rings go from 15 to 42 to 62 degrees with fewer leaves in each, so the bush is
    /// spread wide below and upright in the middle.
    /// </summary>
    public static Blueprint TropicalBush() => Model.Of(
        ModelParts.Frond(1.8f, 0.5f, Pine).Pitch(15f).Ring(7).Lift(0.2f),
        ModelParts.Frond(2f, 0.45f, Leaf).Pitch(42f).Ring(6).Turn(20f).Lift(0.2f),
        ModelParts.Frond(2f, 0.3f, Grass).Pitch(62f).Ring(4).Lift(0.3f),
        Crystal(0.2f, 2.1f, Fire).Pitch(-22f).Ring(3, 0.1f)).Sway(0.1f);

    /// <summary>
    /// The flowers are pitched before Ring repeats them, so the six lean outwards in different
    /// directions around the dome.
    /// </summary>
    public static Blueprint Saxifrage() => Model.Of(
        ModelParts.Rock(0.95f, 5, Slate).Move(0.4f, 0f, 0.7f),
        Model.Of(Dome(0.75f, Pine, 6, 2), ModelParts.Flower(Mana).Scale(1.2f).Pitch(-50f).Lift(0.1f).Ring(6, 0.08f), ModelParts.Flower(Blossom).Scale(1.4f))
            .At((-0.9f, -0.2f), (0.6f, -0.8f), (-0.6f, 1f)));

    public static Blueprint CottonGrass() => Model.Of(
        Cone(1.5f, 0.25f, Colour.Hex(0x9AA860), 8),
        ModelParts.Tuft(1).Scale(1.6f).Ring(5, 0.9f),
        Model.Many(10, i =>
        {
            var height = 1.3f + Noise.Hash(i, 2);
            // Stem and tuft are joined before the pitch, so the tuft stays on the tip. Later stems
            // lean more and stand further out, up to 18 degrees and 0.63. Turning by 137 degrees a
            // step, close to the golden angle, keeps them from lining up in rows.
            return (Cone(0.05f, height, Leaf, 3) + Lump(0.28f, Snow, i).Lift(height)).Pitch(-2f * i).Move(0f, 0f, -0.07f * i).Turn(137f * i);
        }).Sway(0.14f));

    public static Blueprint Spruce() => Cone(1.5f, 0.3f, Snow, 8) + ModelParts.Pine(1, Colour.Hex(0x2A7A6A), snowy: true).Scale(0.9f);

    /// <summary>
    /// The three cones shrink by 0.3 and rise by 0.8, less than their height of 1.3, so they
    /// overlap and hide the trunk. The berries' radius shrinks too, to stay on the cone: at 0.3 up,
    /// the lowest cone is about 0.96 wide and its berries sit at 0.95.
    /// </summary>
    public static Blueprint PottedHolly() => Model.Of(
        ModelParts.Pot(0.8f, Enemy),
        Ring(0.68f, 0.16f, Gold, 7).Lift(0.55f),
        ModelParts.Trunk(0.14f, 1.8f),
        Model.Many(3, i => Model.Of(
                Cone(1.25f - 0.3f * i, 1.3f, Pine.Darker(0.15f), 7).Mottle(0.1f),
                Ball(0.16f, Colour.Hex(0xF02A2A), 4, 2).Lift(0.3f).Ring(6 - i, 0.95f - 0.24f * i))
            .Turn(30f * i).Lift(1.4f + 0.8f * i)).Sway(0.05f));

    /// <summary>
    /// Five steps of 144 degrees land on five evenly spaced directions, yet lumps that follow each
    /// other in height are never neighbours, which spreads the rise around the crown. The fallen
    /// petals lie at 0.04, just clear of the ground.
    /// </summary>
    public static Blueprint CherryBlossom() => Model.Of(
        ModelParts.DeadTree(1).Scale(0.8f),
        Model.Many(5, i => Lump(0.82f, Blossom.Lighter(0.08f * i), i).Scale(1f, 0.75f, 1f).Move(0f, 2.5f + 0.22f * i, -1f).Turn(144f * i))
            .Sway(0.1f),
        Lump(0.95f, Blossom.Lighter(0.2f), 7).Lift(3.8f).Sway(0.1f),
        Model.Many(9, i => Disc(0.16f, Blossom, 4).Move(0f, 0.04f, -0.7f - 0.11f * i).Turn(137f * i)));

    /// <summary>
    /// Seven fruits at 51 degrees nearly close the circle of 360. The handle's ends lie at 1.3,
    /// just within the basket's wall at that height. The gold tube is thin at both ends and sags in
    /// the middle, which makes a crescent.
    /// </summary>
    public static Blueprint FruitBasket() => Model.Of(
        Lathe(Plank, 10, (0.9f, 0f), (1.15f, 0.35f), (1.3f, 0.7f), (1.38f, 1f)).Stripes(10, Thatch).PaintTops(Wood),
        Tube(
            Plank, 4, 0.11f, 0.11f, new(-1.3f, 0.9f, 0f), new(-1.1f, 2f, 0f), new(-0.45f, 2.6f, 0f),
            new(0.45f, 2.6f, 0f), new(1.1f, 2f, 0f), new(1.3f, 0.9f, 0f)),
        Model.Many(7, i => FacetedBall(0.42f, new[] { Enemy, Fire, Grass, Violet }[i % 4]).Move(0f, 1.2f, -0.82f).Turn(51f * i)),
        FacetedBall(0.48f, Enemy).Lift(1.6f),
        Tube(
            Gold,
            4,
            (new(-0.7f, 1.9f, -0.5f), 0.05f),
            (new(-0.3f, 1.6f, -0.75f), 0.17f),
            (new(0.3f, 1.6f, -0.75f), 0.17f),
            (new(0.7f, 1.9f, -0.5f), 0.05f)));

    public static Blueprint Sunflowers()
    {
        var petals = Sheet(Gold, new(0f, 0f, 0.2f), new(-0.17f, 0f, 0.55f), new(0f, 0f, 0.85f), new(0.17f, 0f, 0.55f)).Ring(11).Glow(0.3f);
        // Petals and centre are modelled lying flat, then pitched by -60 degrees so that the
        // flower faces the front and a little upwards.
        var head = (petals + Frustum(0.4f, 0.3f, 0.12f, DarkWood)).Pitch(-60f);
        var plant = Model.Of(Cylinder(0.08f, 3f, Leaf, 4), ModelParts.Frond(0.85f, 0.28f, Leaf).Ring(3).Lift(1.3f), head.Move(0f, 3f, -0.12f))
            .Sway(0.12f);
        // The smaller plants are scaled before they are moved, since scaling afterwards would also
        // draw them towards the middle of the bed.
        return Model.Of(
            Cone(1.5f, 0.25f, Earth, 8),
            plant.Move(0f, 0f, 0.5f),
            plant.Scale(0.72f).Move(-1f, 0f, -0.3f),
            plant.Scale(0.58f).Move(1f, 0f, -0.5f));
    }

    public static Blueprint PumpkinPatch()
    {
        // The pumpkin's lowest point is close to y = 0, so the three scaled copies below rest on
        // the ground without a lift of their own.
        Model pumpkin =
        [
            Ball(0.75f, Fire, 10, 4).Stripes(10, Fire.Darker(0.14f)).Scale(1f, 0.75f, 1f).Lift(0.5f),
            Cylinder(0.1f, 0.35f, Pine, 4).Roll(15f).Lift(1f),
        ];
        return Model.Of(
            ModelParts.Yard(3.7f, 3.7f, Wood),
            ModelParts.Fence(3f).Move(0f, 0f, 1.6f),
            pumpkin.Scale(1.2f).Move(-0.6f, 0f, 0.4f),
            pumpkin.Scale(0.8f).Move(0.95f, 0f, -0.3f),
            pumpkin.Scale(0.6f).Move(-0.2f, 0f, -1.15f),
            ModelParts.Frond(0.6f, 0.25f, Leaf).Ring(3).Lift(0.2f).At((1f, 0.9f), (-1.15f, -0.9f), (0.9f, -1.2f)));
    }

    /// <summary>A hedge clipped into a swan.</summary>
    public static Blueprint SculptedShrub() => Model.Of(
        Box(2.6f, 0.5f, 2f, Marble).PaintTops(DarkWood),
        Model.Of(
            Lump(0.85f, Leaf, 2, fine: true).Scale(1.35f, 0.9f, 0.95f).Move(0.15f, 1.15f, 0f),
            Tube(Leaf, 6, 0.42f, 0.24f, new(-0.6f, 1.3f, 0f), new(-0.95f, 2f, 0f), new(-0.55f, 2.7f, 0f), new(-0.75f, 3.3f, 0f)),
            Lump(0.4f, Leaf, 1).Move(-0.9f, 3.3f, 0f),
            Cone(0.2f, 0.6f, Grass, 4).Roll(105f).Move(-1.15f, 3.28f, 0f),
            Crystal(0.5f, 1.9f, Leaf).Scale(1f, 1f, 0.5f).Roll(-48f).Move(0.1f, 1.2f, 0.55f).MirrorZ()).Mottle(0.1f));

    /// <summary>
    /// The seed varies the shape of the foliage, which alone sways. The ball reaches down to about
    /// 0.93 and so covers the top of the stem at 1.3.
    /// </summary>
    private static Model PottedBall(int seed) =>
        [ModelParts.Pot(0.55f, Tile), Cylinder(0.08f, 1.3f, Wood, 4), Lump(0.72f, Leaf, seed).Lift(1.65f).Sway(0.05f)];
}
