namespace Stonecrown.Game;

public sealed partial class SaveLoadMap
{
    /// <summary>The kingdom as it stands.</summary>
    public SaveRecord ReadObjects() => new()
    {
        Objects = [.. PlacedObjects().Select(building => Describe(building, building.Node))],
        Sites = [.. DescribeSites()],
        News = [.. NewsManager.Current?.m_ActiveNewsContainer ?? []],
        StatsData = StatsWriter.Write(Stats.Instance, _materialsBought),
    };

    public string GetJSON() => ReadObjects().ToJson();

    private static SavedObject Describe(BuildingSelector building, Node place)
    {
        var thing = At(place, building.BuildingType) with { Level = building.BuildingUpgradeLevel };
        return thing.IsStatue
            ? thing with
            {
                BronzeBought = building._statueMaterials._bronzeBought,
                SilverBought = building._statueMaterials._silverBought,
                GoldBought = building._statueMaterials._goldBought,
                Finish = building.m_MaterialIdx,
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

            yield return new SavedSite(building with { CurrentResource = mine?.curProduction ?? 0f }, site.BuildingTime, site.RemainingTime)
            {
                StorageIncrease = site.StorageIncrease,
                IsUpgrade = site.bIsUpgrade,
                IsWaitingToBeCollected = site.bWaitingToCollectHarvestableResource,
            };
        }
    }

    private IEnumerable<BuildingSelector> PlacedObjects() =>
        _groupBuildings.Children.SelectMany(group => group.Children).Select(node => node.Get<BuildingSelector>()).OfType<BuildingSelector>();
}
