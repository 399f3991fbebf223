using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Kingdom;

/// <summary>
/// A building's level as the player counts it, from 1 to 10. Levels 1, 4, 7 and 10 each rebuild it in a grander style;
/// each level between adds something that then stays.
/// </summary>
internal readonly record struct Grade(int Level)
{
    /// <summary>How many levels a building is drawn at; <c>./dev check</c> holds it to the game's count.</summary>
    public const int Levels = 10;

    private const int LevelsATier = 3;

    /// <summary>The levels that rebuild a building in a grander style, which the menus picture: 1, 4, 7 and 10.</summary>
    public static IReadOnlyList<int> Rebuilt { get; } = [.. Enumerable.Range(1, Levels).Where(level => (level - 1) % LevelsATier == 0)];

    /// <summary>From 0 to 3.</summary>
    public int Tier => (Level - 1) / LevelsATier;

    /// <summary>Fittings go from iron through bronze and silver to gold.</summary>
    public Colour Metal => Pick(Palette.Steel, Palette.Bronze, Palette.Silver, Palette.Gold);

    public T Pick<T>(T humble, T sturdy, T grand, T royal) => Tier switch { 0 => humble, 1 => sturdy, 2 => grand, _ => royal };

    /// <summary>What has been added so far, of the things that come with levels 2, 3, 5, 6, 8 and 9.</summary>
    public Model Additions(Model second, Model third, Model fifth, Model sixth, Model eighth, Model ninth) =>
        [
            second.When(Level >= 2),
            third.When(Level >= 3),
            fifth.When(Level >= 5),
            sixth.When(Level >= 6),
            eighth.When(Level >= 8),
            ninth.When(Level >= 9),
        ];

    /// <summary>Bare earth at first, paved as the building grows.</summary>
    public Model Yard(float size)
    {
        var ground = Pick(Colour.Hex(0xE0BC7A), Colour.Hex(0xE6C98F), Colour.Hex(0xDCCBA6), Colour.Hex(0xF2E2BC));
        var (across, paved) = ((int)size - 2, Pick(0.14f, 0.24f, 0.36f, 0.5f));
        var flagstones = Model.Many(across * across, i =>
        {
            var (row, column) = Math.DivRem(i, across);
            var spot = new Vector3(column + 0.5f - across / 2f, 0.085f, row + 0.5f - across / 2f) * new Vector3(1.12f, 1f, 1.12f);
            var stone = Shapes.Disc(0.5f, i % 3 == 0 ? ground.Darker(0.1f) : ground.Lighter(0.3f), 4).Turn(Noise.Hash(i, 1) * 16f - 8f);
            return stone.Move(spot).When(Noise.Hash(i, 8) < paved);
        });
        return ModelParts.Yard(size - 0.2f, size - 0.2f, ground) + flagstones;
    }
}
