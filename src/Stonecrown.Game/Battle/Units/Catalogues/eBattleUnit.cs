namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>The kind of a battle unit; those ending in "Unit" are squads. A kind's value is not its row in the sheet.</summary>
public enum eBattleUnit
{
    SoldierUnit,
    MageUnit,
    SiegeTower,
    Mage,
    Soldier,
    ArcherUnit,
    Archer,
    OgreUnit,
    Ogre,
    Ballista,
    ManaBomb,
    Turret,
    Dwarf,
    DwarfUnit,
    DragonAttack,
    DragonPowerSpeedBoost,
    DragonPowerStrengthBoost,
    DragonPowerInvincible,
    DragonPowerFreezeEnemy,
    DragonPowerSlowEnemy,
    PoisonSpell,
    JungleTotem,
    IceTotem,
    NumBattleUnits,
    AllUnits,
    NULL,
}
