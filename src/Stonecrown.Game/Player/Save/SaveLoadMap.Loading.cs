/*
 * Rebuilds the kingdom from a save record. Restore spawns the finished objects, then the
 * construction sites, each with its building inside, then the news; RestorePlayer follows with the
 * stats, the game-wide state, the balances and the time away. The seconds away are worked out once
 * and passed down, so that sites, mines and stats reckon with the same span. PrepareSavedModels is
 * a separate step for before the load, and only warms up what the spawning will need.
 */
using System.Text.Json.Nodes;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.News;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Game.Player.Save;

public sealed partial class SaveLoadMap
{
    /// <summary>A record from this year or before was never played: the default one is dated so.</summary>
    private const int LastUnplayedYear = 2000;
    private const float SiteShownSeconds = 5f;

    private static readonly PerGame<Action<Node, int>?> BuildingAdded = new();

    /// <summary>Raised with each object that is loaded, and its island.</summary>
    public static event Action<Node, int> AddBuildingEvent
    {
        add => BuildingAdded.Value += value;
        remove => BuildingAdded.Value -= value;
    }

    /// <summary>The parent of the three groups: harvestables, buildings, and decorations with statues.</summary>
    private static Node _groupBuildings => BuildingCreator.Instance.GroupBuildings;

    /// <summary>
    /// Starts making the models that the stored kingdom's buildings will show, and what each kind's template prepares (its rubble,
    /// decorations, flags and sparring troops), on other threads, while the curtain falls before the kingdom, so that restoring
    /// them finds them made. The copies are only read: the load chooses between them for good.
    /// </summary>
    public static void PrepareSavedModels()
    {
        if (!Preferences.Has(SaveCopies.LocalKey) || SaveCopies.Peek() is not { } record)
        {
            return;
        }

        // Takes finished objects up to GamblingWheel that have a tag, without the two kinds of
        // rubble. Distinct keeps a model shared by several buildings from being built twice.
        var models = record.Objects
            .Where(thing => thing.Type is <= eBuilding.GamblingWheel and not (eBuilding.RubbleSmall or eBuilding.RubbleLarge) && SceneTags.GetBuidingTag(thing.Type) != "")
            .Select(thing => BuildingManager.GetPreviewBuilding(thing.Type, thing.Level))
            .OfType<Template>()
            .Distinct()
            .ToList();
        // Sites count here as well, because the building inside a site is spawned from its prefab
        // too.
        var kinds = record.Objects.Concat(record.Sites.Select(site => site.Building))
            .Select(thing => thing.Type)
            .Distinct()
            .Where(type => SceneTags.GetBuidingTag(type) != "")
            .Select(type => BuildingManager.GetPrefab(type)?.Preparation)
            .OfType<Action>()
            .ToList();
        // Each build is a task of its own, and the method returns without waiting for them.
        World.Current.Track(Task.WhenAll([.. models.Select(model => Task.Run(model.Build)), .. kinds.Select(prepare => Task.Run(prepare))]));
    }

    private static int SecondsSince(SaveRecord record)
    {
        if (record.SavedAt.Year > LastUnplayedYear)
        {
            // A clock that was set back gives a negative span, which counts as zero. The upper
            // bound keeps the cast to int in range.
            return (int)Math.Clamp((Clock.Now - record.SavedAt).TotalSeconds, 0, int.MaxValue);
        }

        Log.Info($"The save is dated {record.SavedAt:yyyy-MM-dd}, before anyone played: no time away is counted");
        return 0;
    }

    private static void RestoreNews(List<NewsItemContainer> items)
    {
        if (NewsManager.Current is not { } feed)
        {
            return;
        }

        // Raids are left out of this loop, because they are handed over below in a single call.
        foreach (var item in items.Where(item => item.m_type != eNewsType.Raided))
        {
            if (item.m_type == eNewsType.Liked)
            {
                feed.SetupLikeReceived([item.DisplayName]);
            }
            else
            {
                feed.InstantiateNewsItem(item.m_type, item.m_typeID, item.m_level, item.m_islandIdx);
            }
        }

        if (items.FindAll(item => item.m_type == eNewsType.Raided) is { Count: > 0 } raids)
        {
            feed.SetupRaidReceived([.. raids.Select(raid => new RaidedInfo(raid.BackendId, raid.DisplayName, raid.Stone, raid.Gold))]);
        }
    }

    /// <summary>
    /// The server's balances hold, since raids and other devices change them, unless this device has played since. Mana spent in a
    /// raid preview is only in the balances, so it holds them too.
    /// </summary>
    private static void RestoreResources((int Stone, int Gold, int Mana) saved, bool localCopyWon)
    {
        // Both conditions must hold for the saved amounts to win, and they are then sent on to the
        // backend. Otherwise the mirrored balances are used, with the saved amounts passed as
        // fallbacks.
        if (localCopyWon && Preferences.GetInt("RaidManaUsed") == 0)
        {
            Stats.Instance.SetResources(saved.Stone, saved.Gold, saved.Mana);
            BackendHelper.Current?.UpdateInventoryAll();
            return;
        }

        Stats.Instance.SetResources(
            CurrencyMirror.Get(Currencies.Stone, saved.Stone), CurrencyMirror.Get(Currencies.Gold, saved.Gold), CurrencyMirror.Get(Currencies.Mana, saved.Mana));
    }

    /// <summary>
    /// Brings mirrored stone and gold down to the storage limit less the extra storage; mana is not
    /// cut. With a limit of 5000 and 1000 extra, 4500 becomes 4000 and 3000 stays. The limits are
    /// brought up to date first, since the cut relies on them.
    /// </summary>
    private static void CutMirrorToStorage()
    {
        var stats = Stats.Instance;
        stats.UpdateStorageCharacterLimits();
        Cut(Currencies.Stone, stats.MaxStorageStone - stats.ExtraStorageStone);
        Cut(Currencies.Gold, stats.MaxStorageGold - stats.ExtraStorageGold);

        static void Cut(string currency, int storage)
        {
            if (CurrencyMirror.Get(currency, 0) > storage)
            {
                CurrencyMirror.Set(currency, storage);
            }
        }
    }

    /// <summary>
    /// Serves finished objects and those inside sites. The type must have a prefab. Only a mine
    /// takes the stored resource back; for other kinds it is ignored here.
    /// </summary>
    private static BuildingSelector Spawn(SavedObject thing, Node parent)
    {
        var building = BuildingManager.GetPrefab(thing.Type)!.Spawn(thing.Position, thing.Rotation, parent).Require<BuildingSelector>();
        building.IsSelected = false;
        building.Node.Get<MineResources>()?.curProduction = thing.CurrentResource;
        return building;
    }

    private void Restore(SaveRecord record, bool useFileTime, bool localCopyWon)
    {
        var secondsAway = useFileTime ? SecondsSince(record) : 0;
        List<BuildingSelector> unfinished = [];
        // Without the creator there is no group to spawn under, so objects and sites are skipped,
        // while news and player data are still restored.
        if (BuildingCreator.Current is not null)
        {
            record.Objects.ForEach(RestoreObject);
            unfinished = record.Sites.ConvertAll(site => RestoreSite(site, secondsAway));
        }

        Stats.Instance.bRefreshBuildingsList = Stats.Instance.bRefreshAIPaths = true;
        RestoreNews(record.News);
        if (record.StatsData is { } data)
        {
            RestorePlayer(data, secondsAway, localCopyWon);
        }

        // Only now, because the catch-up finds mines by their tag and these have their share of it.
        unfinished.ForEach(building => building.Node.Active = false);
    }

    private void RestorePlayer(JsonObject data, int secondsAway, bool localCopyWon)
    {
        // The game-wide members are parsed before the stats are touched, so a malformed date
        // throws while the stats are still as they were.
        var (stats, gameWide) = (Stats.Instance, GameWideState.Read(data));
        StatsReader.Read(data, stats);
        stats.CalculateIslandsUnlocked();
        gameWide.Apply();
        _materialsBought = gameWide.MaterialsBought;
        if (!data.Has("ShopDragonSkins"))
        {
            stats.PopulateShopDragons();
        }

        RestoreResources(gameWide.Holdings, localCopyWon);
        UnlockCheck();
        // Comes after the sites have been spawned with their saved times, because it takes the
        // seconds away off each of them. Zero seconds changes nothing.
        CalculateElapsedTime(secondsAway);
        stats.UpdateUI();
        GuiManager.Current?.SetupDailyButton();
        After(1f, CutMirrorToStorage);
        // The index is the day of the month less one, so 4 on the 5th. A save with another index,
        // or with none, resets the daily battle.
        stats.ActiveDailyBattle = Clock.Now.Day - 1;
        if (gameWide.LastDailyBattle != stats.ActiveDailyBattle)
        {
            DailyBattleManager.Reset();
        }

        MineResourcesCollectAll.Current?.DelayPopupCheck();
    }

    private void RestoreObject(SavedObject thing)
    {
        // The number is a position among the group node's children, so their order must not
        // change.
        var group = thing.IsBuilding ? 1 : thing.IsStatue || thing.Type == eBuilding.DecorPostBox ? 2 : 0;
        var building = Spawn(thing, _groupBuildings.Children[group]);
        building.SetBuildingUpgradeLevel(thing.Level, true);
        building.InConstruction = false;
        // Being parked is read off the position: an X beyond the bound marks a building put aside
        // during its upgrade.
        building.bIsHiddenForUpgrading = thing.X > Stats.ParkedBeyond;
        if (thing.IsStatue)
        {
            building.SetupStatueMaterials(thing.BronzeBought, thing.SilverBought, thing.GoldBought);
        }

        // Raised last, so that handlers meet the object with its level and materials set.
        // Buildings inside sites do not raise it.
        BuildingAdded.Value?.Invoke(building.Node, Stats.IslandOf(building.Node));
    }

    /// <returns>The building inside the site.</returns>
    private BuildingSelector RestoreSite(SavedSite saved, int secondsAway)
    {
        var thing = saved.Building;
        var site = BuildingCreator.Instance.ConstructionPrefab
            .Spawn(thing.Position, thing.Rotation, _groupBuildings.Children[1]).Require<ConstructionSelector>();
        site.IslandIndex = Stats.IslandOf(site.Node);
        (site.BuildingType, site.UpgradeLevel, site.bIsUpgrade) = (thing.Type, thing.Level, saved.IsUpgrade);
        (site.BuildingTime, site.StorageIncrease, site.TimeShowingUI) = (saved.BuildingTime, saved.StorageIncrease, SiteShownSeconds);
        site.BuildingSize = Stats.RowOf(thing.Type).BuildingSize;
        // Set to the time left when the save was made. CalculateElapsedTime takes the time away
        // off later, so taking it off here would count it twice. The building time must already be
        // set: 600 of 1000 seconds left gives a progress of 0.4.
        SetTimeLeft(site, saved.RemainingTime);
        site.SetWaitingToCollectHarvestableResource(saved.IsWaitingToBeCollected);
        // The stored resource is a leftover reward only on a site that waits to be collected;
        // otherwise it is a mine's holding, which Spawn puts back.
        site.m_remainingResource = saved.IsWaitingToBeCollected ? (int)thing.CurrentResource : 0;

        var building = Spawn(thing, site.Node);
        building.IslandIndex = site.IslandIndex;

        // A mine that was finished during the time away has been working since.
        Produce(building, thing.Level, secondsAway - saved.RemainingTime);
        // With 1000 seconds away and 400 left on the site, a mine has been credited with 600 by
        // now. With 300 away the difference is negative and Produce adds nothing.
        return building;
    }
}
