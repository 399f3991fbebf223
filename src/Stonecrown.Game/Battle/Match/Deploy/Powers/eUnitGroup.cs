namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>The kinds as the lifetime statistics count them, in the order in which they are stored.</summary>
public enum eUnitGroup
{
    Soldiers,
    Archers,
    SiegeTowers,
    Dwarves,
    Knights,
    Mages,
    Ballistas,
    Turrets,
    DragonAttacks,
}
