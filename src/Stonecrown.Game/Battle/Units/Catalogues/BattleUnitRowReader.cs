/*
 * Builds one BattleUnitData from a sheet row, addressing cells by number. Read calls a helper for
 * each shape of cell, and the helpers pad or replace what they find, so that a per-level array
 * leaves here with Levels entries, or twice as many for pairs. Code that indexes by level relies
 * on those lengths. Member is static because the PowerUps and SpecialAttacks tables read their
 * types through it as well.
 */
using System.Collections.Immutable;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>Turns the cells of a BattleUnits row into its data. A bad cell is reported and replaced, and the row stays.</summary>
internal sealed class BattleUnitRowReader(SheetRow row)
{
    private const int Levels = BattleUnitData.Levels;
    private const int FewestUpgradePrices = 5;

    public BattleUnitData Read()
    {
        var (along, across) = SquadShape(5);
        // Some cells are adjusted on the way in. FireRate is at least 1, DamageType is clamped
        // from Person to Castle, and DamageBothSides stays false unless the cell parses as true.
        // Dragon power radii are kept squared, so 3 is stored as 9 and must be compared with
        // squared distances.
        return new BattleUnitData
        {
            Type = Member(row, 1, "eBattleUnit Type", eBattleUnit.NULL),
            Name = row.Text(31) == "" ? row.Text(2) : TextManager.GetText(row.Text(31)),
            SpawnSpacing = row.Float(3),
            SpawnPrefab = Member(row, 4, "eBattleUnit SpawnPrefab", eBattleUnit.NULL),
            SpawnQuantityX = along,
            SpawnQuantityZ = across,
            FireRate = MathF.Max(1f, row.Float(6)),
            PlacementAllowance = UpToTenLevels(row.Floats(7), "PlacementAllowance"),
            MovementSpeed = row.Float(8),
            DamagePersonMachineCastle = Damages(9),
            AttackRangeX = Ranges(10, "AttackRangeX"),
            AttackRangeZ = Ranges(11, "AttackRangeZ"),
            HitPoints = row.Float(12),
            TimeToDetonate = row.Float(13),
            AttackAccuracy = Accuracies(14),
            DamageType = Math.Clamp(row.Int(15), BattleUnitData.Person, BattleUnitData.Castle),
            HitRadius = row.Float(16),
            DamageRadius = row.Float(17),
            DamageBothSides = bool.TryParse(row[18], out var hurtsFriends) && hurtsFriends,
            CostStone = UpToTenLevels(row.Ints(20), "CostStone"),
            CostGold = UpToTenLevels(row.Ints(21), "CostGold"),
            CostMana = UpToTenLevels(row.Ints(22), "CostMana"),
            TrainingTime = UpToTenLevels(row.Ints(23), "TrainingTime"),
            Might = UpToTenLevels(row.Ints(25), "Might"),
            UpgradeTime = UpToTenLevels(row.Ints(26), "UpgradeTime"),
            UpgradeCostParams = UpgradePrices(28),
            UnlockLevel = row.Int(30),
            DragonPowerTime = TenLevels(32, "Dragon Power Time"),
            DragonPowerMultiplier = TenLevels(33, "Dragon Power Multiplier"),
            DragonPowerRadiusSqr = [.. TenLevels(34, "Dragon Power Radius").Select(radius => radius * radius)],
            UnlockCheck = Member(row, 35, "Unlock Check", eUnlockCheck.MAINISLAND),
        };
    }

    public static T Member<T>(SheetRow row, int cell, string column, T unrecognised) where T : struct, Enum
    {
        if (row[cell] is not { } name)
        {
            // The member whose value is zero, not the caller's fallback: for eBattleUnit that is
            // SoldierUnit.
            return default;
        }

        // IsDefined compares names exactly, so a name in the wrong case is warned about too.
        if (!Enum.IsDefined(typeof(T), name))
        {
            Log.Warning($"Warning: {column} not recognised!");
        }

        return row.Member(cell, unrecognised);
    }

    /// <summary>
    /// A short list is padded with zeros for the higher levels. A list that is too long is not cut
    /// down: the whole of it gives way to zeros.
    /// </summary>
    private static ImmutableArray<T> UpToTenLevels<T>(T[] values, string column) => values.Length <= Levels
        ? [.. values, .. new T[Levels - values.Length]]
        : Rejected($"Invalid size of array {column} - {values.Length}", new T[Levels]);

    /// <summary>
    /// Logs and returns the replacement in one call, so that the readers can stay single
    /// expressions.
    /// </summary>
    private static ImmutableArray<T> Rejected<T>(string complaint, params T[] instead)
    {
        Log.Error(complaint);
        return [.. instead];
    }

    /// <summary>
    /// Stricter than UpToTenLevels: a short list is rejected as a whole rather than padded. An
    /// empty cell is no error.
    /// </summary>
    private ImmutableArray<float> TenLevels(int cell, string column) => row.Floats(cell) is { Length: not (0 or Levels) } values
        ? Rejected($"Invalid size of array {column} - {values.Length}", new float[Levels])
        : [.. row.Floats(cell, Levels)];

    /// <summary>
    /// The order is person, machine, castle. Two values or four are logged and give three zeros.
    /// </summary>
    private ImmutableArray<float> Damages(int cell) => row.Floats(cell).Length is 0 or 3
        ? [.. row.Floats(cell, 3)]
        : Rejected("DamagePersonMachineCastle invalid", 0f, 0f, 0f);

    /// <summary>
    /// "4x2" gives 4 and 2. A missing cell gives 0 and 0 without complaint, while "4" or "4x2x1" is
    /// logged and gives a single unit.
    /// </summary>
    private (int Along, int Across) SquadShape(int cell)
    {
        switch (row[cell]?.Split('x'))
        {
            case null:
                return (0, 0);
            case [var along, var across]:
                return (SheetRow.ParseInt(along), SheetRow.ParseInt(across));
            default:
                Log.Error("SpawnQuantity invalid");
                return (1, 1);
        }
    }

    private ImmutableArray<int> Ranges(int cell, string column) => PairPerLevel(cell, line => line.Split(',') is [var min, var max]
        ? [SheetRow.ParseInt(min), SheetRow.ParseInt(max)]
        : Rejected(column + " invalid", -5, 5));

    /// <summary>
    /// The percentage becomes a fraction: "2,75" gives 2 and 0.75.
    /// </summary>
    private ImmutableArray<float> Accuracies(int cell) => PairPerLevel(cell, line => line.Split(',') is [var scatter, var percent]
        ? [SheetRow.ParseFloat(scatter), SheetRow.ParseFloat(percent) / 100f]
        : Rejected($"AttackAccuracy invalid ({line}) for {row.Index}", 0f, 1f));

    /// <summary>
    /// Lays the pairs out flat, so that level n, counted from zero, has its values at 2n and 2n +
    /// 1. Hence readPair must return exactly two values, or the later levels shift. Too few lines
    /// give zeros throughout without a message, and surplus lines are ignored.
    /// </summary>
    private ImmutableArray<T> PairPerLevel<T>(int cell, Func<string, ImmutableArray<T>> readPair) =>
        row.Lines(cell) is { Length: >= Levels } lines ? [.. lines.Take(Levels).SelectMany(line => readPair(line))] : [.. new T[Levels * 2]];

    /// <summary>
    /// Prices stay as text here, one line for each level, with empty strings after the last line
    /// given. A wrong number of lines discards them all.
    /// </summary>
    private ImmutableArray<string> UpgradePrices(int cell)
    {
        var lines = row.Lines(cell);
        if (lines.Length is > 0 and (< FewestUpgradePrices or > Levels))
        {
            Log.Error("Error parsing resource - needs between 5 and 10 lines for all upgrade levels: " + row[cell]);
            lines = [];
        }

        return [.. lines, .. Enumerable.Repeat("", Levels - lines.Length)];
    }
}
