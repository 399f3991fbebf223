namespace Stonecrown.Game;

/// <summary>The factors that statues, shrines, boosts and the dragon put on building and mining.</summary>
/// <remarks>Not built yet: it only holds the values.</remarks>
public sealed partial class IslandBonusManager : Component, ISingleton
{
    public float BuildTimeBonus { get; set; } = 1f;

    public float StoneBonus { get; set; } = 1f;

    public float GoldBonus { get; set; } = 1f;

    public float ManaBonus { get; set; } = 1f;

    public void UpdateBonuses() { }
}
