namespace Stonecrown.Art.Figures.Army;

/// <summary>The units that have a body on the battlefield.</summary>
public enum UnitFigure
{
    Soldier,
    Archer,
    Mage,
    Ogre,
    Dwarf,
    Ballista,
    SiegeTower,
    Turret,
    ManaBomb,
    JungleTotem,
    IceTotem,
}
