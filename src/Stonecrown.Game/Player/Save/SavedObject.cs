/*
 * Turns one placed object of a save into JSON and back. Read is the one way in, for SaveRecord's
 * lists as well as for SavedSite, and it checks type and level. On the way out SaveRecord.ToJson
 * sorts objects by the category tests here and calls AsBuilding, AsPlacedObject or AsStatue, so
 * what survives a round trip depends on the kind of object.
 */
using System.Text.Json.Nodes;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Player.Save;

/// <summary>A building, harvestable, decoration or statue as the save keeps it.</summary>
public sealed record SavedObject(eBuilding Type, float X, float Z, float Rot = 0f)
{
    /// <summary>From 0. A statue's level is its finish.</summary>
    public int Level { get; init; }

    /// <summary>What a mine holds.</summary>
    public float CurrentResource { get; init; }

    public bool BronzeBought { get; init; }

    public bool SilverBought { get; init; }

    public bool GoldBought { get; init; }

    public Vector3 Position => new(X, 0f, Z);

    public Quaternion Rotation => Quaternion.FromAngles(0f, Rot, 0f);

    /// <summary>
    /// The range tests here and in IsStatue rely on the order of eBuilding, so a member inserted
    /// between the two ends joins the group.
    /// </summary>
    public bool IsMine => Type is >= eBuilding.StoneMine and <= eBuilding.ManaMine;

    public bool IsStatue => Type is >= eBuilding.StatueDragon and <= eBuilding.StatueTurret;

    /// <summary>It has levels: the buildings proper, the wheel and the shrines.</summary>
    public bool IsBuilding => BuildingDataManager.GetBuildingCategory(Type) == eBuildingCategory.Building;

    internal bool IsDecoration => BuildingDataManager.GetBuildingCategory(Type) == eBuildingCategory.Decoration;

    internal static SavedObject Read(JsonObject entry)
    {
        // A missing "T" reads as an empty text, which is no enumeration member, so it throws; a
        // missing "Level" is 0.
        var (type, level) = (entry.Member<eBuilding>("T"), entry.Whole("Level"));
        // NumBuildings is itself a defined member, so Member lets it through and it has to be
        // refused here. Too low a level is refused, but too high a one is lowered to LastLevel
        // below.
        if (type >= eBuilding.NumBuildings || level < 0)
        {
            throw new FormatException($"There is no {type} of level {level}.");
        }

        return new SavedObject(type, entry.Real("X"), entry.Real("Z"), entry.Real("Rot"))
        {
            Level = Math.Min(level, BuildingData.LastLevel),
            CurrentResource = entry.Real("CurrentResource"),
            BronzeBought = entry.Flag("BronzeBought"),
            SilverBought = entry.Flag("SilverBought"),
            GoldBought = entry.Flag("GoldBought"),
        };
    }

    internal JsonObject AsBuilding() =>
        new() { ["T"] = (int)Type, ["Level"] = Level, ["X"] = X, ["Z"] = Z, ["Rot"] = Rot, ["CurrentResource"] = CurrentResource };

    /// <summary>
    /// Level and CurrentResource are left out, so both come back as 0.
    /// </summary>
    internal JsonObject AsPlacedObject() => new() { ["T"] = (int)Type, ["X"] = X, ["Z"] = Z, ["Rot"] = Rot };

    internal JsonObject AsStatue()
    {
        var entry = AsPlacedObject();
        (entry["BronzeBought"], entry["SilverBought"], entry["GoldBought"]) = (BronzeBought, SilverBought, GoldBought);
        entry["Level"] = Level;
        return entry;
    }
}
