namespace Stonecrown.Game;

/// <summary>The news feed.</summary>
/// <remarks>Not built yet: these are the members that the kingdom, the HUD and the save use, and the feed is in no scene.</remarks>
public sealed partial class NewsManager : Component, ISingleton
{
    public List<NewsItemContainer> m_ActiveNewsContainer { get; } = [];

    /// <summary>Where the next entry's Go button leads.</summary>
    public Vector3 Pos { get; set; }

    public bool GetNumOfNewsItems() => false;

    public void InstantiateNewsItem(eNewsType type, int typeId, int level, int islandIdx) { }

    public void SetupLikeReceived(List<string> likes) { }

    public void SetupRaidReceived(List<RaidedInfo> raids) { }
}
