namespace Stonecrown.Game.Progression.News;

/// <summary>One entry of the news feed, as the save keeps it.</summary>
public sealed record NewsItemContainer(eNewsType m_type, int m_typeID = 0, int m_level = 0, int m_islandIdx = 0)
{
    public string BackendId { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public int Stone { get; init; }
    public int Gold { get; init; }

    /// <summary>Its line in the feed; none in a record that has only been read.</summary>
    public NewsItem? m_item { get; init; }
}
