namespace Stonecrown.Game;

/// <summary>One rung of the arena's ladder.</summary>
/// <remarks>Not built yet: it has no name or cap.</remarks>
public sealed record BattleRank(int Index)
{
    public string m_rankID => $"RANK_{Index:D2}";

    public Picture m_rankIcon => Content.Load<Picture>("RankIcons/" + m_rankID);
}
