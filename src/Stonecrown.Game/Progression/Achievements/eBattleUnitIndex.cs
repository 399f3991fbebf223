namespace Stonecrown.Game.Progression.Achievements;

/// <summary>A place in the player's tallies of units placed and defeated. The knight's place holds the ogres.</summary>
public enum eBattleUnitIndex
{
    Soldier,
    Archer,
    SiegeTower,
    Dwarf,
    Knight,
    Mage,
    Ballista,
    Turret,
    Dragon,
}
