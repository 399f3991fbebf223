using static Stonecrown.Art.Shapes;

namespace Stonecrown.Art;

/// <summary>An egg in its nest, marked like the dragon inside.</summary>
internal static class DragonEgg
{
    private const int Sides = 12;
    private const float CrackHeight = 1.9f;

    public static Joint Whole(DragonBreed breed) => new("Nest", Vector3.Zero, Nest(breed), new Joint("Egg", new(0f, 0.2f, 0f), Shell(breed)));

    /// <summary>The shell in three pieces, with the baby waiting inside.</summary>
    public static Joint Hatching(DragonBreed breed)
    {
        var shell = Shell(breed);
        Model Piece(Func<Vector3, bool> holds)
        {
            var outside = shell.Without(face => !holds(face.Centre));
            return outside + new Model(outside.Faces.Select(face => face.Flipped())).Paint(Palette.Cloth);
        }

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

    private static Model Shell(DragonBreed breed)
    {
        var shell = Lathe(breed.Hide, Sides, (0f, 0f), (0.7f, 0.16f), (1.12f, 0.6f), (1.28f, 1.2f), (1.18f, CrackHeight), (0.9f, 2.55f), (0.5f, 3f), (0f, 3.2f))
            .Gradient(breed.Hide, breed.Hide.Lighter(0.3f))
            .Warp(point => MathF.Abs(point.Y - CrackHeight) < 0.01f ? point.WithY(point.Y + 0.2f * MathF.Sin(MathF.Atan2(point.X, point.Z) * Sides / 2f)) : point);
        var spots = Model.Of(Spot(0.3f, -4f, 1.02f, 1.2f).Ring(5), Spot(0.22f, 25f, 2.38f, 0.94f).Ring(4).Turn(30f));
        var studs = Crystal(0.14f, 0.5f, breed.Wing).Glow(0.6f).Pitch(-70f).Ring(5, 1.1f).Turn(36f).Lift(1.4f);
        return
        [
            shell.PaintWhere(face => breed.Rarity >= DragonRarity.Rare && face.Centre.Y is > CrackHeight and < 2.5f, breed.Wing).Mottle(0.04f),
            spots,
            studs.When(breed.Rarity >= DragonRarity.Epic),
            Cone(0.16f, 0.6f, Palette.Gold, 4).Pitch(-20f).Ring(6, 0.5f).Lift(2.85f).When(breed.Rarity == DragonRarity.Legendary),
        ];

        Model Spot(float radius, float lean, float height, float distance) =>
            Dome(radius, breed.Belly, 7, 2).Scale(1f, 0.4f, 1.2f).Pitch(lean - 90f).Move(0f, height, -distance);
    }

    private static Model Nest(DragonBreed breed)
    {
        var straw = breed.Rarity == DragonRarity.Legendary ? Palette.Gold : Palette.Thatch;
        return
        [
            Lathe(straw.Darker(0.15f), 10, (1.5f, 0f), (1.85f, 0.35f), (1.55f, 0.55f), (1.1f, 0.28f)).Jitter(0.06f).Mottle(0.15f),
            Model.Many(14, i => Rod(new(-0.8f, 0.25f, -1.6f), new(0.8f, 0.6f, -1.75f), 0.09f, i % 2 == 0 ? straw : Palette.Plank, 4).Turn(i * 360f / 14f)),
        ];
    }
}
