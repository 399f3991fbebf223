namespace Stonecrown.Game;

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
    int InstantCompleteManaCost);
