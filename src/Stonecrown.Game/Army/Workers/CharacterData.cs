namespace Stonecrown.Game.Army.Workers;

/// <summary>One row of the Characters sheet: a kind of worker, with its price and training time for one.</summary>
public sealed record CharacterData(
    int ID,
    string Name,
    string TrainingDescription,
    string Description,
    int CostStone,
    int CostGold,
    int CostMana,
    int TrainingTime,
    int InstantCompleteManaCost)
{
    /// <summary>The resources that one worker costs anything of.</summary>
    public List<(string Key, int Amount)> Prices => [.. new[] { ("Stone", CostStone), ("Gold", CostGold), ("Mana", CostMana) }.Where(price => price.Item2 > 0)];
}
