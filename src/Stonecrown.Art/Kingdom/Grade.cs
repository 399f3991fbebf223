namespace Stonecrown.Art;

/// <summary>
/// A building's level as the player counts it, from 1 to 10. Levels 1, 4, 7 and 10 each rebuild it in a grander style;
/// each level between adds something that then stays.
/// </summary>
internal readonly record struct Grade(int Level)
{
    /// <summary>From 0 to 3.</summary>
    public int Tier => (Level - 1) / 3;

    /// <summary>Fittings go from iron through bronze and silver to gold.</summary>
    public Colour Metal => Pick(Palette.Steel, Palette.Bronze, Palette.Silver, Palette.Gold);

    public T Pick<T>(T humble, T sturdy, T grand, T royal) => Tier switch { 0 => humble, 1 => sturdy, 2 => grand, _ => royal };

    /// <summary>What has been added so far, of the things that come with levels 2, 3, 5, 6, 8 and 9.</summary>
    public Model Additions(Model second, Model third, Model fifth, Model sixth, Model eighth, Model ninth) =>
        [second.When(Level >= 2), third.When(Level >= 3), fifth.When(Level >= 5), sixth.When(Level >= 6), eighth.When(Level >= 8), ninth.When(Level >= 9)];

    /// <summary>Bare earth at first, paved as the building grows.</summary>
    public Model Yard(float size) => Kit.Yard(size - 0.2f, size - 0.2f, Pick(Colour.Hex(0xD9B678), Colour.Hex(0xE0C48E), Colour.Hex(0xD3C8B0), Colour.Hex(0xF2E8D0)));
}
