namespace Stonecrown.Game.Battle.Units.Behaviours.Presentation;

/// <summary>Puts a unit's model into the colours of the player or of the opponent, and into the armour of its level.</summary>
public delegate void BattleUnitMeshMaterialInfo(bool isLocalPlayer, int upgradeLevel);
