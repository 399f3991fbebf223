/*
 * Turns a card's table row into the texts, pictures, costs and figures that the army's panels
 * show. Callers get a row by slot and pass it back with a zero-based level, which must lie within
 * the row's per-level tables. Fighter figures come from the formulas in BattleUnitBehaviourBase,
 * so panels follow the same rules as the units, while spell figures are read straight from the
 * row. The class holds no state of its own.
 */
using System.Globalization;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;

namespace Stonecrown.Game.Army.Units;

/// <summary>What the army's panels tell about a card.</summary>
public static class UnitFacts
{
    /// <param name="slot">A place in <see cref="BattleUnitInfo.ValidUnitTypes"/>.</param>
    public static BattleUnitData Row(int slot) => BattleUnitDataManager.GetBattleUnitData(BattleUnitInfo.ValidUnitTypes[slot])!;

    /// <summary>
    /// The text key is built from the type's name, so renaming an enum member also calls for a new
    /// key in the text table.
    /// </summary>
    public static string Description(BattleUnitData row) => TextManager.GetText("BATTLEUNITDESC_" + row.Type.ToString().ToUpperInvariant());

    public static string Picture(BattleUnitData row, int level) =>
        $"Prefabs/BattleUnits/GUI/NewUpgradeLevels/{row.Type}/{row.Type}_lvl{PreHelpers.ConvertDragonLevelToUpgradeLevel(level) + 1}";

    /// <summary>The costs of reaching a level, at the prices of the current island.</summary>
    public static List<(string Key, int Amount)> UpgradeCosts(BattleUnitData row, int level) => BuildingCosts.Of(
        from entry in row.UpgradeCostParams[level].Split(',', StringSplitOptions.RemoveEmptyEntries).Take(BuildingCosts.MostKeys)
        let parts = entry.Split(':')
        select KeyValuePair.Create(parts[0], int.Parse(parts[^1], CultureInfo.InvariantCulture)));

    /// <param name="damage">The base to show, of the card's three.</param>
    public static BuildingFigure[] OfFighter(BattleUnitData row, int level, float damage)
    {
        // Run before the figures are worked out, as the formulas below depend on the multipliers.
        BattleUnitBehaviourBase.InitMultipliers();
        return
        [
            new("Damage", "Damage", $"{RoundUp(BattleUnitBehaviourBase.GetDamage(damage, level, UnitBonusManager.GetDamageBonus(row.Type)))}"),
            new("Heart", "Health", $"{RoundUp(BattleUnitBehaviourBase.GetHitPoints(row.HitPoints, level))}"),
            new("Speed", "Speed", Number(BattleUnitBehaviourBase.GetMovementSpeed(row.MovementSpeed, level), "0.0")),
        ];
    }

    /// <summary>
    /// The strength is the distance from 1 as a percentage, without its sign: multipliers of 0.7
    /// and 1.3 both show 30%.
    /// </summary>
    public static BuildingFigure[] OfSpell(BattleUnitData row, int level) =>
    [
        new("Bolt", "Stength", Number(MathF.Abs(1f - row.DragonPowerMultiplier[level]) * 100f, "0") + "%"),
        new("Clock", "Duration", Number(row.DragonPowerTime[level], "0.00")),
        new("Range", "Radius", Number(row.DragonPowerRadiusSqr[level], "G")),
    ];

    /// <summary>The "Need: " message for what the player lacks of some prices, or null when nothing is lacking.</summary>
    public static string? Shortfall(int stone, int gold, int mana, string? firstItem = null)
    {
        // The caller's own item comes first and is skipped when null. Each price then gives only
        // the missing part: 300 gold asked with 120 held reads "180 Gold".
        List<string> items =
        [
            .. new[] { firstItem }.OfType<string>(),
            .. from cost in new (string Key, int Amount)[] { ("Stone", stone), ("Gold", gold), ("Mana", mana) }
               where BuildingCosts.IsShort(cost)
               select $"{cost.Amount - BuildingCosts.Held(cost.Key)} {cost.Key}",
        ];
        // Null, not an empty text, tells callers that all can be paid.
        return items.Count == 0 ? null : "Need: " + string.Join(", ", items);
    }

    /// <summary>
    /// Rounds up but forgives a tiny excess, such as float error: 12.01 stays 12, because 12.99 is
    /// floored, while 12.05 becomes 13.
    /// </summary>
    private static int RoundUp(float inVal) => (int)MathF.Floor(inVal + 0.98f);

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign, whatever the device's language.
    /// </summary>
    private static string Number(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
