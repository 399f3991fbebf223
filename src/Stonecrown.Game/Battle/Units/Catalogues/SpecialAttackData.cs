namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>One row of the SpecialAttacks sheet. The attack's numbers come from the BattleUnits row of the same name.</summary>
public sealed record SpecialAttackData(eSpecialAttack Type);
