namespace Stonecrown.Game.Battle.Match.Cpu;

/// <summary>Which of the units found the CPU prefers.</summary>
public enum eBattleSearchOrder
{
    UpgradeLevel,
    UpgradeLevelAndDensestArea,
    ClosestToPlayerWall,
    ClosestToCPUWall,
    Health,
}
