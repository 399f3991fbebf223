/*
 * Models a breed's egg in its nest, either whole or split into three shell pieces round a baby.
 * Both forms combine Nest, Shell and Markings, and both put the Egg joint at the same height.
 * Hatching cuts the finished shell by face position instead of modelling the pieces, so they fit
 * together exactly. Rarity adds decoration step by step: a band, then studs, then gold points.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>An egg in its nest, marked like the dragon inside.</summary>
internal static class DragonEgg
{
    private const int Sides = 12;
    /// <summary>
    /// Shared by the shell's profile, its jagged ring, the painted band and the split into pieces,
    /// which must agree on where the egg breaks.
    /// </summary>
    private const float CrackHeight = 1.9f;

    public static Joint Whole(DragonBreed breed) =>
        new("Nest", Vector3.Zero, Nest(breed), new Joint("Egg", new(0f, 0.2f, 0f), Shell(breed) + Markings(breed)));

    /// <summary>The shell in three pieces, with the baby waiting inside.</summary>
    public static Joint Hatching(DragonBreed breed)
    {
        // A copy of the shell turned to face inwards, so that the pieces show a lining once they
        // open.
        var inside = new Model(Shell(breed).Faces.Select(face => face.Flipped())).Paint(Palette.Cloth);
        Model shell = [Shell(breed), Markings(breed), inside];
        // Sorts whole faces by their centres. The three tests below cover each point exactly once,
        // so no face is lost or doubled.
        Model Piece(Func<Vector3, bool> holds) => shell.Without(face => !holds(face.Centre));

        // The hatchling hangs from the nest, not from the egg, so moving the egg or its pieces
        // leaves it in place.
        return new Joint(
            "Nest",
            Vector3.Zero,
            Nest(breed),
            new Joint(
                "Egg",
                new(0f, 0.2f, 0f),
                null,
                new Joint("Lid", Vector3.Zero, Piece(point => point.Y > CrackHeight)),
                new Joint("LeftShell", Vector3.Zero, Piece(point => point is { Y: <= CrackHeight, X: < 0f })),
                new Joint("RightShell", Vector3.Zero, Piece(point => point is { Y: <= CrackHeight, X: >= 0f }))),
            new Joint("Hatchling", new(0f, 0.3f, 0f), null, new DragonBody(breed, isBaby: true).Joints()));
    }

    /// <summary>
    /// The warp finds the crack ring by exact equality, so nothing before it may change a height.
    /// </summary>
    private static Model Shell(DragonBreed breed) =>
        Lathe(breed.Hide, Sides, (0f, 0f), (0.7f, 0.16f), (1.12f, 0.6f), (1.28f, 1.2f), (1.18f, CrackHeight), (0.9f, 2.55f), (0.5f, 3f),
            (0f, 3.2f))
            .Gradient(breed.Hide, breed.Hide.Lighter(0.3f))
            .Warp(point => point.Y == CrackHeight ? point.WithY(point.Y + Zigzag(point)) : point)
            .PaintWhere(face => breed.Rarity >= DragonRarity.Rare && face.Centre.Y is > CrackHeight and < 2.5f, breed.Wing)
            .Mottle(0.04f)
            .Glow(0.2f);

    /// <summary>
    /// Makes six waves round the egg, one for every two sides, up to 0.2 above and below the crack.
    /// </summary>
    private static float Zigzag(Vector3 point) => 0.2f * MathF.Sin(MathF.Atan2(point.X, point.Z) * Sides / 2f);

    private static Model Markings(DragonBreed breed)
    {
        // The lower ring is turned by 30 degrees, half the gap between six spots, so the rows are
        // staggered.
        var spots = Model.Of(Spot(0.3f, -14f, 0.95f, 1.16f).Ring(6).Turn(30f), Spot(0.2f, 25f, 2.36f, 0.95f).Ring(6));
        var studs = Crystal(0.14f, 0.5f, breed.Wing).Glow(0.6f).Pitch(-70f).Ring(6, 1.1f).Lift(1.4f);
        return
        [
            spots.Glow(0.3f),
            studs.When(breed.Rarity >= DragonRarity.Epic),
            Cone(0.16f, 0.6f, Palette.Gold, 4).Pitch(-20f).Ring(6, 0.5f).Lift(2.85f).When(breed.Rarity == DragonRarity.Legendary),
        ];

        // Each distance lies just inside the shell's radius at that height, so the spots sit
        // partly sunk and need no underside.
        Model Spot(float radius, float lean, float height, float distance) =>
            Dome(radius, breed.Belly, 7, 2).Scale(1f, 0.3f, 1.2f).WithoutUnderside().Pitch(lean - 90f).Move(0f, height, -distance);
    }

    private static Model Nest(DragonBreed breed)
    {
        var straw = breed.Rarity == DragonRarity.Legendary ? Palette.Gold : Palette.Thatch;
        return
        [
            Lathe(straw.Darker(0.15f), 10, (1.5f, 0f), (1.85f, 0.35f), (1.55f, 0.55f), (1.1f, 0.28f)).Jitter(0.06f).Mottle(0.15f),
            Model.Many(14, i => Rod(new(-0.8f, 0.25f, -1.6f), new(0.8f, 0.6f, -1.75f), 0.09f, i % 2 == 0 ? straw : Palette.Plank, 4)
                .Turn(i * 360f / 14f)),
        ];
    }
}
