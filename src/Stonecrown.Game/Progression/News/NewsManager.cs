/*
 * Builds the news feed and keeps its list of entries in step with the lines on the panel. Kingdom
 * events come in through InstantiateNewsItem, likes and raids through handlers that are registered
 * while the component is enabled. These call Add, which spawns a line and stores the entry linked
 * to it, and then fill in the line's text. Remove undoes both halves and returns the entry, so
 * that the button handlers know what to act on. Unread news is told by comparing the length of the
 * list with NewsItems.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.News;

/// <summary>The news feed: what has been finished in the kingdom, and what other players have done to it.</summary>
public sealed partial class NewsManager : Component, ISingleton
{
    public Template m_NewsPrefab { get; set; } = null!;

    /// <summary>Oldest first.</summary>
    public List<NewsItemContainer> m_ActiveNewsContainer { get; } = [];

    /// <summary>How many of the entries the player has seen.</summary>
    public int NewsItems { get; set; }

    /// <summary>Where the next building entry's Go button leads.</summary>
    public Vector3? Pos { get; set; }

    private static PanelNews m_PanelNews => GuiManager.Instance.ScreenOf<PanelNews>(GuiManager.ePanel.NEWSFEED)!;

    /// <summary>Whether anything is unread.</summary>
    public bool GetNumOfNewsItems() => m_ActiveNewsContainer.Count > NewsItems;

    /// <summary>
    /// For a building, set Pos before this call: the entry takes it and clears it, which keeps a
    /// later building from getting the same place. What typeId means depends on type: a unit slot,
    /// a building, an island or a power-up.
    /// </summary>
    public void InstantiateNewsItem(eNewsType type, int typeId, int level, int islandIdx)
    {
        var item = Add(new NewsItemContainer(type, typeId, level, islandIdx));
        switch (type)
        {
            case eNewsType.UnitComplete or eNewsType.UnitUnlocked:
                ShowUnit(item, type, typeId, level);
                break;
            case eNewsType.ConstructionUpgradeComplete or eNewsType.ConstructionInitialComplete:
                (item.Pos, Pos) = (Pos, null);
                ShowBuilding(item, type, typeId, level, KnownIsland(islandIdx));
                break;
            case eNewsType.LevelUp:
                item.Show(item.ContainerClose, "DRAGONLEVEL", $"Level {level} Achieved", "Congratulations! Your Kingdom Level increased!");
                break;
            case eNewsType.IslandUnlocked:
                var island = TextManager.GetText("AREANAME_" + AreaManager.Instance.GetArea(KnownIsland(typeId)).Name);
                item.ShowOnIsland(KnownIsland(typeId), "New Island Unlocked", Unlocked(island));
                break;
            case eNewsType.PowerupUnlocked:
                item.Show(item.ContainerClose, "POWERUP", "New Power up Unlocked", Unlocked(PowerUpDataManager.GetPowerUpData(typeId)?.Name));
                break;
        }
    }

    /// <summary>
    /// The whole batch becomes one entry, and the list must hold at least one name. A single like
    /// is announced with its sender; two or more get the general text, though the entry keeps the
    /// first name.
    /// </summary>
    public void SetupLikeReceived(List<string> likes)
    {
        var item = Add(new NewsItemContainer(eNewsType.Liked) { DisplayName = likes[0] });
        var (header, description) = likes.Count == 1
            ? ("Received Like", $"You've received a like from {TransferCodeManager.GetDisplayName(likes[0])}")
            : ("Received Likes", "You've received more likes");
        item.Show(item.ContainerClose, "POPULATION", header, description);
    }

    /// <summary>
    /// Each raid gets an entry of its own, so each can be avenged separately. The id, name and
    /// amounts are stored because AimAt needs them when Revenge is pressed.
    /// </summary>
    public void SetupRaidReceived(List<RaidedInfo> raids)
    {
        foreach (var (backendId, name, stone, gold) in raids)
        {
            var item = Add(new NewsItemContainer(eNewsType.Raided) { BackendId = backendId, DisplayName = name, Stone = stone, Gold = gold });
            item.Show(
                item.ContainerRevenge,
                "POPULATION",
                $"Raided by '{TransferCodeManager.GetDisplayName(name)}'",
                $"They stole {stone} Stone and {gold} Gold\nTap 'RAID' to get revenge!");
        }
    }

    /// <returns>The entry, or null when it had already gone.</returns>
    public NewsItemContainer? Remove(NewsItem item)
    {
        if (m_ActiveNewsContainer.Find(entry => entry.m_item == item) is not { } removed)
        {
            return null;
        }

        // With 5 entries all seen, removing one leaves 4 and lowers NewsItems to 4, so the next
        // arrival makes 5 against 4 and counts as unread.
        m_ActiveNewsContainer.Remove(removed);
        item.Node.Hidden().Destroy();

        // Otherwise the next entries would take the places of seen ones, and raise no badge.
        NewsItems = Math.Min(NewsItems, m_ActiveNewsContainer.Count);
        m_PanelNews.UpdateScrollList();
        return removed;
    }

    protected override void OnEnable()
    {
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_LIKES_RECEIVED, SetupLikeReceived);
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_RAIDS_RECEIVED, SetupRaidReceived);
    }

    protected override void OnDisable()
    {
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_LIKES_RECEIVED, SetupLikeReceived);
        EventHandlerORV.UnregisterEvent(EventIDs.BACKEND_RAIDS_RECEIVED, SetupRaidReceived);
    }

    /// <summary>
    /// Brings an index outside the known islands to the nearest one: -1 becomes 0, and IslandCount
    /// becomes IslandCount - 1.
    /// </summary>
    private static int KnownIsland(int island) => Math.Clamp(island, 0, Stats.IslandCount - 1);

    private static string Unlocked(string? name) => $"{name} {TextManager.GetText("CHESTREWARD_UNLOCKED")}";

    private static void ShowUnit(NewsItem item, eNewsType type, int slot, int level)
    {
        // A slot that is no card row falls back to slot 0. UnitIdx is also what the Go button
        // selects later.
        item.UnitIdx = BattleUnitInfo.ValidUnitTypes[BattleUnitInfo.IsCardRow(slot) ? slot : 0];
        var name = BattleUnitDataManager.GetBattleUnitData(item.UnitIdx)!.Name;
        if (type == eNewsType.UnitComplete)
        {
            item.Show(item.ContainerGoTo, "UPGRADEBATTLEUNIT", $"{name} Upgraded", $"You upgraded your {name} to Level {level}");
        }
        else
        {
            item.Show(item.ContainerGoTo, "TRAINUNIT", $"{name} Unlocked", $"Congratulations!! You have unlocked {name}");
        }
    }

    private static void ShowBuilding(NewsItem item, eNewsType type, int building, int level, int island)
    {
        // An unknown building gives a null name, which adds nothing to the texts below and does
        // not throw.
        var name = BuildingDataManager.GetBuildingData(building)?.Name;
        if (type == eNewsType.ConstructionUpgradeComplete)
        {
            item.ShowOnIsland(island, name + " Upgraded", $"Your {name} is now level {level}");
        }
        else
        {
            item.ShowOnIsland(island, name + " Constructed", $"Congratulations! {name} has been built");
        }
    }

    private NewsItem Add(NewsItemContainer entry)
    {
        var item = m_NewsPrefab.Spawn(m_PanelNews.Entries).Require<NewsItem>();
        // The list gets a copy that carries the line, while the record passed in stays without
        // one. Remove finds entries by this link.
        m_ActiveNewsContainer.Add(entry with { m_item = item });
        m_PanelNews.UpdateScrollList();
        return item;
    }
}
