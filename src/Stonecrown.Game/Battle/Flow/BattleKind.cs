namespace Stonecrown.Game.Battle.Flow;

/// <summary>What a battle was fought for, which decides what its result brings home. Stored by name.</summary>
public enum BattleKind
{
    /// <summary>Against another player or the CPU, for trophies and stars.</summary>
    Arena,
    Campaign,
    Daily,
    Raid,
}
