using System.Collections.Immutable;

namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>One row of the BattleUnits sheet. Lists have an entry for each upgrade level, unless they say otherwise.</summary>
public sealed record BattleUnitData
{
    public const int Levels = 10;

    /// <summary>The highest upgrade level, counted from 0.</summary>
    public const int LastLevel = Levels - 1;

    /// <summary>The columns of <see cref="DamagePersonMachineCastle"/>.</summary>
    public const int Person = 0, Machine = 1, Castle = 2;

    public required eBattleUnit Type { get; init; }

    public required string Name { get; init; }

    public required float SpawnSpacing { get; init; }

    /// <summary>The kind whose template makes each figure of the squad.</summary>
    public required eBattleUnit SpawnPrefab { get; init; }

    /// <summary>Figures along the lane.</summary>
    public required int SpawnQuantityX { get; init; }

    /// <summary>Figures across the lane.</summary>
    public required int SpawnQuantityZ { get; init; }

    /// <summary>Seconds between two attacks.</summary>
    public required float FireRate { get; init; }

    /// <summary>What the card costs to play.</summary>
    public required ImmutableArray<float> PlacementAllowance { get; init; }

    public required float MovementSpeed { get; init; }

    public required ImmutableArray<float> DamagePersonMachineCastle { get; init; }

    /// <summary>A (min, max) pair for each level: the ballista's firing line and the box that a tower's archers watch.</summary>
    public required ImmutableArray<int> AttackRangeX { get; init; }

    /// <inheritdoc cref="AttackRangeX"/>
    public required ImmutableArray<int> AttackRangeZ { get; init; }

    public required float HitPoints { get; init; }

    public required float TimeToDetonate { get; init; }

    /// <summary>A pair for each level: how far the aim scatters, and how much a turret leads its target.</summary>
    public required ImmutableArray<float> AttackAccuracy { get; init; }

    /// <summary>Which of an attacker's damage columns this kind takes.</summary>
    public required int DamageType { get; init; }

    public required float HitRadius { get; init; }

    public required float DamageRadius { get; init; }

    public required ImmutableArray<float> DragonPowerTime { get; init; }

    public required ImmutableArray<float> DragonPowerMultiplier { get; init; }

    public required ImmutableArray<float> DragonPowerRadiusSqr { get; init; }

    public required bool DamageBothSides { get; init; }

    /// <summary>The price of training one. For the turret, a tenth of it is also the height of its muzzle.</summary>
    public required ImmutableArray<int> CostStone { get; init; }

    /// <summary>The price of training one. The first entry is also the price of unlocking the card.</summary>
    public required ImmutableArray<int> CostGold { get; init; }

    public required ImmutableArray<int> CostMana { get; init; }

    public required ImmutableArray<int> TrainingTime { get; init; }

    public required ImmutableArray<int> Might { get; init; }

    public required ImmutableArray<int> UpgradeTime { get; init; }

    /// <summary>Prices such as "Gold:300,Stone:100"; empty for a level that the sheet leaves out.</summary>
    public required ImmutableArray<string> UpgradeCostParams { get; init; }

    public required int UnlockLevel { get; init; }

    public required eUnlockCheck UnlockCheck { get; init; }
}
