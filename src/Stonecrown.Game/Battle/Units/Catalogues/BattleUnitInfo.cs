using System.Collections.Immutable;

namespace Stonecrown.Game.Battle.Units.Catalogues;

public static class BattleUnitInfo
{
    /// <summary>The cards in display order. Decks, forces and saves name a card by its place here, which is also its row in the sheet.</summary>
    public static ImmutableArray<eBattleUnit> ValidUnitTypes { get; } =
    [
        eBattleUnit.SoldierUnit,
        eBattleUnit.ArcherUnit,
        eBattleUnit.SiegeTower,
        eBattleUnit.DwarfUnit,
        eBattleUnit.OgreUnit,
        eBattleUnit.MageUnit,
        eBattleUnit.Ballista,
        eBattleUnit.Turret,
        eBattleUnit.DragonPowerSpeedBoost,
        eBattleUnit.DragonPowerStrengthBoost,
        eBattleUnit.DragonPowerInvincible,
        eBattleUnit.DragonPowerFreezeEnemy,
        eBattleUnit.DragonPowerSlowEnemy,
        eBattleUnit.ManaBomb,
        eBattleUnit.PoisonSpell,
        eBattleUnit.JungleTotem,
        eBattleUnit.IceTotem,
    ];

    /// <summary>The powers that level-ups announce.</summary>
    public static ImmutableArray<ePowerUps> ValidPowerUps { get; } =
        [ePowerUps.SpeedBoost, ePowerUps.StrengthBoost, ePowerUps.Invincible, ePowerUps.SlowEnemy];

    public static bool IsCardRow(int row) => row >= 0 && row < ValidUnitTypes.Length;

    /// <summary>The machines and the totems: they take an attacker's machine damage, and any number may crowd round them.</summary>
    public static bool IsHeavy(this eBattleUnit kind) =>
        kind is eBattleUnit.SiegeTower or eBattleUnit.Ballista or eBattleUnit.Turret or eBattleUnit.JungleTotem or eBattleUnit.IceTotem;

    public static bool IsInfantrySquad(this eBattleUnit kind) => kind is eBattleUnit.SoldierUnit or eBattleUnit.OgreUnit or eBattleUnit.DwarfUnit;

    public static bool IsRangedSquad(this eBattleUnit kind) => kind is eBattleUnit.MageUnit or eBattleUnit.ArcherUnit;

    /// <summary>The five dragon powers and poison.</summary>
    public static bool IsSpell(this eBattleUnit kind) => kind is >= eBattleUnit.DragonPowerSpeedBoost and <= eBattleUnit.PoisonSpell;
}
