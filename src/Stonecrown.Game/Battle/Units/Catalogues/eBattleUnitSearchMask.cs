namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>Kinds as searches name them. A template carries its own bit: a squad's figure has the figure's, not the card's.</summary>
[Flags]
public enum eBattleUnitSearchMask
{
    SoldierUnit = 1 << 0,
    MageUnit = 1 << 1,
    SiegeTower = 1 << 2,
    Mage = 1 << 3,
    Soldier = 1 << 4,
    ArcherUnit = 1 << 5,
    Archer = 1 << 6,
    OgreUnit = 1 << 7,
    Ogre = 1 << 8,
    Ballista = 1 << 9,
    ManaBomb = 1 << 10,
    Turret = 1 << 11,
    Dwarf = 1 << 12,
    DragonAttack = 1 << 13,
    DragonPowerSpeedBoost = 1 << 14,
    DragonPowerStrengthBoost = 1 << 15,
    DragonPowerInvincible = 1 << 16,
    DragonPowerFreezeEnemy = 1 << 17,
    DragonPowerSlowEnemy = 1 << 18,
    PoisonSpell = 1 << 19,
    JungleTotem = 1 << 20,
    IceTotem = 1 << 21,
    AllUnits = (1 << 22) - 1,
    AllUnitsExceptManaBomb = AllUnits & ~ManaBomb,
    LargeUnits = SiegeTower | Ballista,
    SmallUnits = SoldierUnit | MageUnit | Mage | Soldier | ArcherUnit | Archer | OgreUnit | Ogre | Dwarf,
    SmallAndLargeUnits = SmallUnits | LargeUnits,
}
