using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Results;

namespace Stonecrown.Game.Battle.Match.Flow;

/// <summary>What a battle island hands to the match: each wall's looks from whole to fallen, and a raid's heaps of loot.</summary>
public sealed class BattleWallReferences : Component
{
    public required IReadOnlyList<Node> PlayerWallDamageStates { get; init; }

    public required IReadOnlyList<Node> EnemyWallDamageStates { get; init; }

    public required RaidContainerReferences RaidContainers { get; init; }
}
