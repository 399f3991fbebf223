namespace Stonecrown.Game;

/// <summary>The battle bonus of the player's dragon.</summary>
/// <remarks>Not built yet: health bonuses and paired kinds.</remarks>
public static class UnitBonusManager
{
    private const int DamageBonus = 0;

    private static readonly PerGame<(eBattleUnit Kind, int Percent, int Type)> Active = new(() => (eBattleUnit.NULL, 0, DamageBonus));

    public static void SetBonusType(eBattleUnit unitType, int value, int type) => Active.Value = (unitType, value, type);

    public static float GetDamageBonus(eBattleUnit unitToCheck) =>
        Active.Value is (var kind, var percent, DamageBonus) && (kind == unitToCheck || kind == eBattleUnit.AllUnits) ? 1f + percent / 100f : 1f;
}
