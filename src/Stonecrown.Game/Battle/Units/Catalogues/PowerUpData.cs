namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>One row of the PowerUps sheet: a dragon power as the choice screens show it. Its numbers come from the BattleUnits sheet.</summary>
public sealed record PowerUpData(ePowerUps Type, string Name, string TrainingDescription, int UnlockLevel);
