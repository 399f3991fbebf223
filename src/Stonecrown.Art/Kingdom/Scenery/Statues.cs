/*
 * Makes monuments in two steps. The figure methods give a model in its own colours, either a troop
 * or machine frozen in a stance by Facing or the dragon built here; Erect then fits it to the
 * plot, recolours it and sets it on a plinth. Erect neither centres nor turns what it is given, so
 * a figure must stand on y = 0 about the origin and look towards -z. The finish, 0 to 3, indexes
 * tables in both Erect and Plinth, which have to keep the same length.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Scenery;

/// <summary>The army's own figures, held in a hero's pose and cast in stone, bronze, silver or gold.</summary>
internal static class Statues
{
    /// <summary>
    /// The full width allowed in x and z, so a figure may reach half of it, 1.95, from the middle.
    /// </summary>
    private const float Room = 3.9f;
    /// <summary>
    /// Leaves out the plinth: with it a statue may be 5.9 high.
    /// </summary>
    private const float Tallest = 4.6f;
    /// <summary>
    /// Plinth's boxes add up to this, 0.3 + 0.75 + 0.25. If it changes, the middle box must change
    /// too, or a gap or an overlap appears under the top one.
    /// </summary>
    private const float PlinthHeight = 1.3f;

    private static readonly Livery Veteran = new(Allegiance.Own, Tier: 2);
    /// <summary>
    /// Archer, Mage and Ogre set the arms anew but keep these legs and this head, so a change here
    /// reaches them as well.
    /// </summary>
    private static readonly Stance Triumphant = Stance.Rest.Legs(14f, -12f, 7f).Head(-10f).Right(115f, 28f, -8f).Left(35f, 18f, 0f, -20f);

    public static Model Soldier() => Facing(Triumphant, Troops.Soldier(Veteran).Joints());

    public static Model Archer() =>
        Facing(Triumphant.Right(10f, 22f).Left(85f, 30f, 0f, -60f).Hide("Weapon"), Troops.Archer(Veteran).Joints());

    public static Model Mage() => Facing(Triumphant.Right(70f, 35f, 4f, 15f).Left(100f, 40f), Troops.Mage(Veteran).Joints());

    public static Model Dwarf() => Facing(Triumphant, Troops.Dwarf(Veteran).Joints());

    public static Model Ogre() => Facing(Triumphant.Right(110f, 6f, -8f).Left(12f, 10f), Troops.Ogre(Veteran).Joints());

    public static Model Ballista() => Facing(Stance.Rest, Machines.Ballista(Veteran));

    public static Model SiegeTower() => Facing(Stance.Rest, Machines.SiegeTower(Veteran));

    public static Model Turret() => Facing(Stance.Rest, Machines.Turret(Veteran));

    /// <summary>Sitting up with wings raised, as on a coat of arms.</summary>
    public static Model Dragon()
    {
        Model wing =
        [
            Cutout(
                Rock, 0.08f, (0f, 0f), (0.1f, 0.7f), (0.75f, 1.9f), (1.7f, 1.3f), (1.25f, 1f), (1.45f, 0.45f), (0.95f, 0.4f), (0.8f, -0.15f)),
            Tube(Stone, 4, 0.16f, 0.05f, new(0f, 0.4f, 0f), new(0.35f, 1.2f, 0f), new(0.75f, 1.95f, 0f), new(1.75f, 1.35f, 0f)),
        ];
        // Holds what comes in pairs, drawn at positive x and mirrored at the end. The tail curls
        // round one side only, so it belongs in the body.
        Model half =
        [
            wing.Turn(-22f).Move(0.35f, 1.6f, 0.2f),
            Ball(0.55f, Stone, 6, 4).Move(0.6f, 0.55f, 0.3f),
            TaperedBox(0.45f, 0.28f, 0.8f, 0.35f, 0.5f, Stone).At((0.75f, -0.15f), (0.36f, -0.85f)),
            Tube(Stone, 5, 0.27f, 0.17f, new(0.45f, 1.5f, -0.3f), new(0.42f, 0.8f, -0.6f), new(0.36f, 0.1f, -0.7f)),
        ];
        // Drawn facing -z from the start, which is why the dragon does not pass through Facing.
        // The neck ends at y = 3.1, and the head is set at 3.3 to overlap it.
        Model body =
        [
            Tube(
                Stone, 7, (new(0f, 0.1f, 0.45f), 0.6f), (new(0f, 0.9f, 0.15f), 0.8f), (new(0f, 1.8f, -0.15f), 0.58f),
                (new(0f, 2.5f, -0.05f), 0.36f), (new(0f, 3.1f, -0.25f), 0.33f)),
            Tube(
                Stone, 5, 0.4f, 0.08f, new(0f, 0.4f, 0.7f), new(0.6f, 0.25f, 1.3f), new(1.35f, 0.25f, 0.8f),
                new(1.45f, 0.4f, -0.1f), new(1.35f, 0.9f, -0.6f)),
            Ball(0.28f, Rock, 4, 2).Scale(1f, 1.5f, 0.5f).Move(1.35f, 1.1f, -0.65f),
            Model.Many(4, i => Cone(0.17f, 0.45f, Rock, 4).Pitch(65f).Move(0f, 1.1f + 0.55f * i, 0.8f - 0.22f * i)),
        ];
        return [half.MirrorX(), body, DragonHead().Turn(20f).Move(0f, 3.3f, -0.35f)];
    }

    /// <summary>Fits a figure to the plot, casts it and sets it on a plinth that grows grander with the finish.</summary>
    public static Model Erect(Model figure, int finish)
    {
        var bounds = figure.Bounds;
        // Takes the furthest reach from the origin on each axis, not the size of the box, because
        // scaling is about the origin and a lopsided figure must still stay on its plot. A figure
        // 2 high that reaches 1 sideways could grow by 2.3 for height but only 1.95 for width, so
        // it gets 1.95 and ends 3.9 high.
        var reach = Vector3.Max(-bounds.Min, bounds.Max);
        var scale = MathF.Min(Tallest / reach.Y, Room / 2f / MathF.Max(reach.X, reach.Z));
        var material = new[] { Colour.Hex(0xE4E0D6), Colour.Hex(0xD0803A), Colour.Hex(0xD8E6FA), Gold }[finish];
        // Only the mean of a colour's channels counts, so its hue is lost: a mean of 0.4 lies
        // halfway from 0.7 to 0.1 and darkens the material by 0.275. The sway is set to 0 because
        // cast metal and stone must not move.
        var cast = figure.Recolour(colour => Cast(colour, material))
            .Glow(finish == 0 ? 0f : 0.2f).Sway(0f).Mottle(finish == 0 ? 0.04f : 0.12f);
        return [Plinth(finish, material), cast.Scale(scale).Lift(PlinthHeight)];
    }

    /// <summary>
    /// The half turn brings the figure round to the front of the plinth, where the plaque is, at
    /// -z.
    /// </summary>
    private static Model Facing(Stance pose, Joint figure) => pose.Freeze(figure).Turn(180f);

    /// <summary>What was dark in life stays a little darker, so that eyes, belts and beards still show.</summary>
    private static Colour Cast(Colour colour, Colour material) =>
        material.Darker(0.55f * Maths.Fraction(0.7f, 0.1f, (colour.R + colour.G + colour.B) / 3f));

    /// <summary>
    /// The snout and jaw are upright boxes tipped forward to -z. At -86 degrees the snout lies
    /// almost level, and at -118 the jaw drops 32 degrees below it, which opens the mouth.
    /// </summary>
    private static Model DragonHead() =>
    [
        Ball(0.52f, Stone, 7, 4),
        TaperedBox(0.68f, 0.85f, 0.42f, 0.48f, 0.28f, Stone).Pitch(-86f).Move(0f, 0.02f, -0.25f),
        TaperedBox(0.55f, 0.75f, 0.2f, 0.38f, 0.12f, Stone).Pitch(-118f).Move(0f, -0.25f, -0.2f),
        Model.Of(
            Tube(Stone, 4, 0.16f, 0.02f, new(0.25f, 0.3f, 0.1f), new(0.42f, 0.7f, 0.35f), new(0.4f, 1.15f, 0.4f)),
            Ball(0.12f, Ink, 4, 2).Move(0.33f, 0.22f, -0.32f),
            Cone(0.06f, 0.2f, Stone, 3).Roll(180f).Move(0.18f, -0.08f, -0.95f)).MirrorX(),
    ];

    private static Model Plinth(int finish, Colour material)
    {
        // Finish 0 is stone but for the plaque, later ones have a top edge of the material, the
        // corner balls come at 2 and the gem at 3.
        var stone = new[] { DarkStone, Stone, Slate, Marble }[finish];
        return
        [
            Box(3.6f, 0.3f, 3.6f, stone.Darker(0.1f)),
            TaperedBox(3f, 0.75f, 3f, 2.8f, 2.8f, stone).Lift(0.3f),
            Box(3.15f, 0.25f, 3.15f, finish == 0 ? stone : material).PaintTops(stone).Lift(PlinthHeight - 0.25f),
            Box(1.3f, 0.42f, 0.1f, material).Move(0f, 0.45f, -1.47f),
            Ball(0.22f, material, 5, 3).Lift(0.5f).Ring(4, 2.25f).Turn(45f).When(finish >= 2),
            ModelParts.Gem(0.15f, Enemy).Move(0f, 0.66f, -1.52f).When(finish == 3),
        ];
    }
}
