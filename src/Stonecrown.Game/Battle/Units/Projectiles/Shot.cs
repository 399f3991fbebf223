using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>Who launched a projectile or a spell's effect, and how hard it hits.</summary>
public readonly record struct Shot(int PlayerID, BattleUnitData Row, int Level, float DamageMultiplier);
