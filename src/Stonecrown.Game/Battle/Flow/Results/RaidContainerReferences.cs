using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>The heaps of loot behind the two walls, in four stages: the raider's grows as the enemy's shrinks.</summary>
public sealed record RaidContainerReferences(IReadOnlyList<Node> m_playerResourceStates, IReadOnlyList<Node> m_enemyResourceStates)
{
    public const int LastStage = 3;

    public void ShowStage(int stage)
    {
        Show(m_playerResourceStates, stage);
        Show(m_enemyResourceStates, stage);
    }

    /// <summary>The enemy keeps whatever was left when the wall fell.</summary>
    public void FillPlayers() => Show(m_playerResourceStates, LastStage);

    private static void Show(IReadOnlyList<Node> stages, int stage)
    {
        foreach (var (index, heap) in stages.Index())
        {
            heap.Active = index == stage;
        }
    }
}
