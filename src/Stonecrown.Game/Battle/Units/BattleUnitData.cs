namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed record BattleUnitData(string Name, int[] TrainingTime, int[] Might);
