/*
 * Keeps a site as one flat JSON entry, in which the members of the building and those of the site
 * stand side by side. Read hands the same entry to SavedObject.Read, so a bad type or level is
 * refused here too, and AsEntry writes the members back under the same keys.
 */
using System.Text.Json.Nodes;

namespace Stonecrown.Game.Player.Save;

/// <summary>A construction or harvest site as the save keeps it. <paramref name="Building"/> is what it will reveal, at its coming level.</summary>
public sealed record SavedSite(SavedObject Building, int BuildingTime, int RemainingTime)
{
    public int StorageIncrease { get; init; }

    public bool IsUpgrade { get; init; }

    public bool IsWaitingToBeCollected { get; init; }

    internal static SavedSite Read(JsonObject entry) => new(SavedObject.Read(entry), entry.Whole("BuildingTime"), entry.Whole("RemainingTime"))
    {
        StorageIncrease = entry.Whole("StorageIncrease"),
        IsUpgrade = entry.Flag("bIsUpgrade"),
        IsWaitingToBeCollected = entry.Flag("bCollectResource"),
    };

    internal JsonObject AsEntry()
    {
        var entry = new JsonObject
        {
            ["T"] = (int)Building.Type,
            ["BuildingTime"] = BuildingTime,
            ["RemainingTime"] = RemainingTime,
            ["StorageIncrease"] = StorageIncrease,
            ["bIsUpgrade"] = IsUpgrade,
            ["bCollectResource"] = IsWaitingToBeCollected,
            ["Level"] = Building.Level,
            ["X"] = Building.X,
            ["Z"] = Building.Z,
            ["Rot"] = Building.Rot,
        };
        // For a site that is no upgrade the member is left out, and SavedObject.Read then gives 0.
        if (IsUpgrade)
        {
            entry["CurrentResource"] = Building.CurrentResource;
        }

        return entry;
    }
}
