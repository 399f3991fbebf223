using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.News;

namespace Stonecrown.Game.Player.Save;

public sealed partial class SaveLoadMap
{
    /// <summary>The kingdom as it stands.</summary>
    public SaveRecord ReadObjects()
    {
        var record = new SaveRecord
        {
            Objects = [.. PlacedObjects().Select(Describe)],
            Sites = [.. DescribeSites()],
            News = [.. NewsManager.Current?.m_ActiveNewsContainer ?? []],
            StatsData = StatsWriter.Write(Stats.Instance, _materialsBought),
        };
        AccountForThePad(record);
        return record;
    }

    public string GetJSON() => ReadObjects().ToJson();

    private static SavedObject Describe(BuildingSelector building)
    {
        var thing = At(building.Node, building.BuildingType) with { Level = building.BuildingUpgradeLevel };
        return thing.IsStatue
            ? thing with
            {
                BronzeBought = building._statueMaterials._bronzeBought,
                SilverBought = building._statueMaterials._silverBought,
                GoldBought = building._statueMaterials._goldBought,
            }
            : thing with { CurrentResource = building.Node.Get<MineResources>()?.curProduction ?? 0f };
    }

    /// <summary>The angle is rounded, so that a building does not creep round through save after save.</summary>
    private static SavedObject At(Node place, eBuilding type) => new(type, place.Position.X, place.Position.Z, MathF.Round(place.Angles.Y, 2) % 360f);

    private static IEnumerable<SavedSite> DescribeSites()
    {
        foreach (var site in Stats.Sites())
        {
            var building = At(site.Node, site.BuildingType) with { Level = site.UpgradeLevel };
            var mine = site.Node.GetInTree<MineResources>(includeInactive: true);
            if (site.bIsUpgrade && building.IsMine && mine is null)
            {
                Log.Warning("Null reference on mine construction so skip this");
                continue;
            }

            // A cleared tree or boulder holds what is left of its reward, as a mine holds what it dug.
            var held = mine?.curProduction ?? (site.bWaitingToCollectHarvestableResource ? site.m_remainingResource : 0f);
            yield return new SavedSite(building with { CurrentResource = held }, site.BuildingTime, site.RemainingTime)
            {
                StorageIncrease = site.StorageIncrease,
                IsUpgrade = site.bIsUpgrade,
                IsWaitingToBeCollected = site.bWaitingToCollectHarvestableResource,
            };
        }
    }

    /// <summary>
    /// Nothing on the pad is settled yet: a building being moved is saved where it stood, a new one as not bought, and one that
    /// replaces an upgraded or harvested object as not bought, with that object standing where it stood.
    /// </summary>
    private void AccountForThePad(SaveRecord record)
    {
        if (BuildingCreator.Current is not { } creator || creator.GetSelectedBuilding() is not { } held || held.IsWithin(_groupBuildings))
        {
            return;
        }

        if (creator.IsReselect)
        {
            var home = creator._originalBuildingPos;
            record.Objects.Add(Describe(held.Require<BuildingSelector>()) with { X = home.X, Z = home.Z });
        }
        else if (creator.IsPlacing)
        {
            foreach (var (key, amount) in creator.PricePaid.Where(cost => cost.Key is "Stone" or "Gold" or "Mana"))
            {
                record.StatsData![key] = record.StatsData.Whole(key) + amount;
            }

            if (creator.Replaced is { } replaced)
            {
                var parked = Describe(replaced);
                var dug = held.Get<MineResources>()?.curProduction ?? parked.CurrentResource;
                record.Objects.Remove(parked);
                record.Objects.Add(parked with { X = held.Position.X, Z = held.Position.Z, CurrentResource = dug });
            }
        }
    }

    private static IEnumerable<BuildingSelector> PlacedObjects() => (BuildingCreator.Current?.GroupBuildings.Children ?? [])
        .SelectMany(group => group.Children).Select(node => node.Get<BuildingSelector>()).OfType<BuildingSelector>();
}
