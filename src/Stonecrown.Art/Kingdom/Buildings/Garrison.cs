/*
 * Draws the two soldiers' buildings, each as a single still body. Both methods work in plot
 * coordinates with the entrance towards -z and compose their bodies from private helpers, which
 * model a piece round its own origin for the caller to place. Tier 2 is the main turning point,
 * where timber fences and palisades give way to masonry. A piece followed by When is built before
 * the condition is applied, so its helper has to cope with each tier, even one that does not show
 * it.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

internal static class Garrison
{
    /// <summary>A long hall behind a palisade, which becomes a walled fort.</summary>
    public static Blueprint Barracks(Grade grade)
    {
        // Shared by the hall and by the banners and flags hung from it, so that they rise
        // together: with eaves of 2.7 the banners are placed at 2.3.
        var eaves = grade.Pick(2.7f, 3.2f, 4.4f, 5f);
        var roof = grade.Pick(Colour.Hex(0xB9683C), Enemy, Colour.Hex(0xB8362E), Colour.Hex(0xC92F3A));
        return new(
        [
            grade.Yard(12f),
            Hall(grade, eaves, roof).Move(0f, 0f, 2.6f),
            Enclosure(grade),
            CornerTower(grade, roof).Move(4.4f, 0f, -4.3f).MirrorX().When(grade.Tier >= 1),
            (ModelParts.Masonry(3f, 8.6f, 3f, Stone) + ModelParts.Parapet(3f, 3f, Stone).Lift(8.6f) + ModelParts.Crest(Gold, 0.25f).Scale(2f).Lift(9f))
                .Move(0f, 0f, 3.7f).When(grade.Tier == 3),
            grade.Additions(
                Tools.SpearRack().Move(-3f, 0f, -0.6f),
                ModelParts.Flag(Own, 5f, 1.5f).Move(3.2f, 0f, -1f),
                [
                    Tools.Dummy().Scale(1.2f).Move(-1.7f, 0f, -1.4f),
                    Tools.Shield(Own).Move(2.4f, 0.95f, -5.3f).MirrorX(),
                    ModelParts.Barrel().At((4.1f, -1.6f), (4.2f, -0.6f)),
                ],
                ModelParts.Banner(Own, 1f, 2f).Move(3.3f, eaves - 0.4f, 0.45f).MirrorX(),
                ModelParts.Brazier().Scale(1.3f).Move(1.2f, 0f, -3.8f).MirrorX(),
                ModelParts.Flag(Gold, 2f, 1.2f).Move(3.7f, eaves + 2.2f, 2.6f).MirrorX()),
        ]);
    }

    /// <summary>A fenced ring of sand, with room in the middle for the pairs who spar there.</summary>
    public static Blueprint TrainingGround(Grade grade)
    {
        // Three full sides are turned by 90, 180 and 270 degrees, which leaves the -z side open
        // for the front.
        var side = grade.Tier < 2 ? ModelParts.Fence(9.6f) : ModelParts.Masonry(9.6f, 0.8f, 0.45f, grade.Pick(Stone, Stone, Stone, Marble));
        // Two lengths of 3.2 centred at x 3.2 and -3.2 reach from 1.6 to 4.8 on either hand. That
        // matches the half-length of a 9.6 side and leaves an entrance 3.2 wide.
        var front = grade.Tier < 2 ? ModelParts.Fence(3.2f) : ModelParts.Masonry(3.2f, 0.8f, 0.45f, Stone);
        // The zeros only fill the places of the lower tiers, which take the wooden post and never
        // reach the tower.
        var post = grade.Tier < 2 ? Box(0.5f, 1.4f, 0.5f, Wood) : ModelParts.WatchTower(0.6f, grade.Pick(0f, 0f, 1.6f, 2.6f), Stone);
        Model body =
        [
            ModelParts.Yard(11.8f, 11.8f, Sand),
            Disc(3.5f, grade.Pick(Cloth, Cloth, Own, Gold), 16).Move(0f, 0.08f, -1f),
            Disc(3.25f, Colour.Hex(0xE8BE78), 16).Move(0f, 0.1f, -1f),
            Model.Many(3, i => side.Move(0f, 0f, -5.2f).Turn(90f * (i + 1))),
            front.Move(3.2f, 0f, -5.2f).MirrorX(),
            post.WithoutUnderside().Move(5.1f, 0f, 5.1f).MirrorX().MirrorZ(),
            ModelParts.Tent(grade.Pick(1.5f, 1.6f, 1.6f, 1.7f), grade.Pick(Enemy, Own, Own, Violet)).Move(-3.3f, 0f, 3.3f),
            Tools.Dummy().Scale(1.15f).Move(4.1f, 0f, 1.4f),
            grade.Tier == 0 ? ModelParts.Log(0.35f, 2.4f).Turn(90f).Move(0.4f, 0f, 3.8f) : Grandstand(grade).Move(0.6f, 0f, 3.8f),
            Gateway(grade).Move(0f, 0f, -5.2f).When(grade.Tier >= 2),
            grade.Additions(
                Tools.Target().Turn(25f).Move(3.8f, 0f, 3.7f),
                Tools.SpearRack().Turn(-90f).Move(-4.4f, 0f, 0f),
                Tools.Dummy().Turn(60f).Move(4.2f, 0f, -3.4f),
                ModelParts.Flag(Own, 4.4f, 1.2f).FlipX().Move(5.1f, 0f, 5.1f).MirrorX(),
                ModelParts.Brazier().At((-4.1f, -3.9f), (4.3f, -1f)),
                ModelParts.Bunting(new(5.1f, 3.6f, 5.1f), new(5.1f, 1.9f, -5.1f), 10).MirrorX()),
        ];
        return new(body);
    }

    /// <summary>
    /// Details stand slightly proud of the wall behind them, or they would sink into it. The
    /// entrance block is 1.8 deep round z -1.8, so its front is at -2.7; the door goes at -2.72,
    /// the swords at -2.88 and the shield before them at -3.02. The upper lancets at 2.9 wait for
    /// tier 2, when the eaves have risen to 4.4.
    /// </summary>
    private static Model Hall(Grade grade, float eaves, Colour roof) =>
    [
        grade.Tier == 0 ? ModelParts.TimberWalls(8f, eaves, 4.2f) : ModelParts.Masonry(8f, eaves, 4.2f, grade.Pick(Rock, DarkStone, Stone, Stone)),
        ModelParts.Roof(8f, 2.1f, 4.2f, roof, trim: grade.Tier == 3 ? Gold : null).Lift(eaves),
        ModelParts.Lancet().Row(2, 4.5f).Ring(2, 2.13f).Lift(1.1f),
        ModelParts.Lancet().Row(2, 4.5f).Ring(2, 2.13f).Lift(2.9f).When(grade.Tier >= 2),
        ModelParts.Lancet().Row(2, 1.6f).Ring(2, 4.03f).Turn(90f).Lift(1.1f),
        ModelParts.Masonry(2.8f, eaves + 1.6f, 1.8f, grade.Pick(Plank, Stone, DarkStone, Marble)).Move(0f, 0f, -1.8f),
        ModelParts.Parapet(2.8f, 1.8f, grade.Pick(Wood, Stone, Stone, Marble)).Move(0f, eaves + 1.6f, -1.8f),
        ModelParts.Door(1.4f, 2f).Move(0f, 0f, -2.72f),
        Tools.Crossed(Tools.Sword(Steel)).Scale(1.3f).Move(0f, eaves + 0.55f, -2.88f),
        Tools.Shield(Own).Scale(1.1f).Move(0f, eaves + 0.5f, -3.02f),
    ];

    /// <summary>
    /// The front lengths run from x 1.5 to 4.9 on each side, leaving a gap 3 wide before the hall's
    /// door. The side lengths run from z -4.6 to 1.4.
    /// </summary>
    private static Model Enclosure(Grade grade)
    {
        return [Length(3.4f).Move(3.2f, 0f, -4.9f).MirrorX(), Length(6f).Turn(90f).Move(5.1f, 0f, -1.6f).MirrorX()];

        // The palisade is 1.4 high at tier 0 and 1.7 at tier 1; the masonry stays at 1.4 and gains
        // its height from the battlements on top.
        Model Length(float length) => grade.Tier < 2
            ? ModelParts.Palisade(length, 1.4f + 0.3f * grade.Tier)
            : ModelParts.Masonry(length, 1.4f, 0.55f, Stone) + ModelParts.Battlements(length, Stone).Lift(1.4f);
    }

    /// <summary>
    /// The first arm also answers for tier 0, where the tower is built but not shown.
    /// </summary>
    private static Model CornerTower(Grade grade, Colour roof) => grade.Tier switch
    {
        < 2 =>
        [
            Box(0.22f, 3.9f, 0.22f, Wood).Ring(4, 0.9f).Turn(45f),
            Box(1.7f, 0.7f, 1.7f, Plank).Lift(2.3f),
            Pyramid(2.2f, 1.1f, 2.2f, roof).Lift(3.9f),
        ],
        2 => ModelParts.WatchTower(1.1f, 3.4f, Stone),
        _ => [ModelParts.Tower(1.1f, 4f, Marble), ModelParts.Spire(1.5f, 2.5f, roof).Lift(4f), ModelParts.Lancet().Move(0f, 2f, -1.02f)],
    };

    /// <summary>
    /// Must not be called at tier 0: the height would be 0 and the steps would get -1.7.
    /// TrainingGround lays a log there instead. At tier 1 the height of 2.6 gives steps of 0.9,
    /// leaving 1.7 of headroom under the awning.
    /// </summary>
    private static Model Grandstand(Grade grade)
    {
        var height = grade.Pick(0f, 2.6f, 3.2f, 3.9f);
        // Six strips 0.7 wide, centred from x -1.75 to 1.75, make an awning 4.2 wide that
        // overhangs the posts at 1.9.
        var awning = Model.Many(6, i =>
            Gable(0.7f, 0.9f, 2.4f, i % 2 == 0 ? Cloth : grade.Pick(Enemy, Enemy, Own, Gold)).Move((i - 2.5f) * 0.7f, 0f, 0f));
        return
        [
            ModelParts.Steps(3.8f, height - 1.7f, 3, grade.Pick(Plank, Plank, Stone, Marble)).Scale(1f, 1f, 1.8f).Move(0f, 0f, 0.9f).TwoSided(),
            Box(0.2f, height, 0.2f, Wood).Move(1.9f, 0f, 0.9f).MirrorX().MirrorZ(),
            awning.Lift(height),
            ModelParts.Crest(Gold, 0.2f).Scale(1.5f).Lift(height + 0.85f).When(grade.Tier == 3),
        ];
    }

    /// <summary>
    /// The columns stand at x 1.6 and -1.6, exactly where the two front walls of the training
    /// ground end.
    /// </summary>
    private static Model Gateway(Grade grade) =>
        (ModelParts.Column(0.3f, 2f, Stone, grade.Metal) + Tools.Sword(grade.Metal).Scale(0.75f).Lift(2f)).Move(1.6f, 0f, 0f).MirrorX();
}
