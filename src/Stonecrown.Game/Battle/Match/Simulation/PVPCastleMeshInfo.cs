using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match.Simulation;

/// <summary>The looks of one wall: whole, battered and fallen.</summary>
public sealed record PVPCastleMeshInfo(IReadOnlyList<Node> m_WallDamageStates)
{
    public void Show(int state)
    {
        for (var i = 0; i < m_WallDamageStates.Count; i++)
        {
            m_WallDamageStates[i].Active = i == Math.Clamp(state, 0, m_WallDamageStates.Count - 1);
        }
    }
}
