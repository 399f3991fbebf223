/*
 * Keeps the single bonus that the chosen dragon gives in battle and turns it into a damage factor.
 * DragonSkinManager sets it when the player's dragon is chosen, and GetDamageBonus answers for one
 * kind of unit at a time.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>The battle bonus of the player's dragon.</summary>
public static class UnitBonusManager
{
    private const int DamageBonus = 0;

    private static readonly PerGame<(eBattleUnit Kind, int Percent, int Type)> Active = new(() => (eBattleUnit.NULL, 0, DamageBonus));

    /// <summary>
    /// Replaces the earlier bonus whole; NULL with 0 percent switches it off.
    /// </summary>
    public static void SetBonusType(eBattleUnit unitType, int value, int type) => Active.Value = (unitType, value, type);

    /// <summary>
    /// With 15 percent on SoldierUnit, both SoldierUnit and Soldier get 1.15, and other kinds get
    /// 1.
    /// </summary>
    public static float GetDamageBonus(eBattleUnit unitToCheck) =>
        Active.Value is (var kind, var percent, DamageBonus) && (kind == eBattleUnit.AllUnits || kind == unitToCheck || SetSecondaryUnit(kind) == unitToCheck)
            ? 1f + percent / 100f
            : 1f;

    /// <summary>A squad's bonus goes to each of its figures.</summary>
    private static eBattleUnit SetSecondaryUnit(eBattleUnit activeUnit) => activeUnit switch
    {
        eBattleUnit.SoldierUnit => eBattleUnit.Soldier,
        eBattleUnit.MageUnit => eBattleUnit.Mage,
        eBattleUnit.ArcherUnit => eBattleUnit.Archer,
        eBattleUnit.OgreUnit => eBattleUnit.Ogre,
        eBattleUnit.DwarfUnit => eBattleUnit.Dwarf,
        _ => activeUnit,
    };
}
