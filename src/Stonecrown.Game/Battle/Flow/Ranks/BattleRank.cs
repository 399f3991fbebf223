using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Ranks;

/// <summary>One rung of the ladder.</summary>
public sealed class BattleRank(int rankIndex, int rankCap)
{
    public string m_rankID { get; } = $"RANK_{rankIndex:00}";

    public string m_rankName => TextManager.GetText(m_rankID);

    public Picture m_rankIcon => Content.Load<Picture>("RankIcons/" + m_rankID);

    /// <summary>The most stars that still belong to this rank.</summary>
    public int m_rankCap { get; } = rankCap;
}
