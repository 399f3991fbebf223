/*
 * Turns the rows of the Buildings sheet into BuildingData and answers questions about building
 * kinds. The table calls ReadRow for each row on first use or on a reload, and a reload replaces
 * the whole list. ReadRow reports bad cells to the log and puts defaults in their place, so one
 * bad cell doesn't lose the row. Kinds numbered after the shrines get their category from their
 * row, so sorting them reads the table too.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The catalogue of everything that can stand on an island, read from the Buildings sheet.</summary>
public static class BuildingDataManager
{
    /// <summary>
    /// Level lists are cut or zero-filled to this length, so a short cell can still be indexed at
    /// every level from 0 to LastLevel.
    /// </summary>
    private const int LevelSlots = 16;

    private static readonly SheetTable<BuildingData> Table = new(SheetShape.Buildings, ReadRow);

    public static IReadOnlyList<BuildingData> itemList => Table.Rows;

    /// <summary>
    /// The index is the row's position in the sheet, not its eBuilding number; use the other
    /// overload for a kind.
    /// </summary>
    public static BuildingData? GetBuildingData(int index)
    {
        if (index >= 0 && index < itemList.Count)
        {
            return itemList[index];
        }

        Log.Warning("Accessing out of range building " + index);
        return null;
    }

    /// <summary>
    /// Searches by the ID cell, so the order of the rows is free. The first match wins, and a kind
    /// without a row gives null with no warning.
    /// </summary>
    public static BuildingData? GetBuildingData(eBuilding itemId)
    {
        var rows = itemList;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Kind == itemId)
            {
                return rows[i];
            }
        }

        return null;
    }

    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    /// <summary>
    /// Sorts the kinds by ranges of <see cref="eBuilding"/>. Saves store a kind's number, so new kinds go after the shrines,
    /// and those are sorted by their row's type instead.
    /// </summary>
    public static eBuildingCategory GetBuildingCategory(eBuilding type) => type switch
    {
        < 0 or >= eBuilding.NumBuildings => eBuildingCategory.Other,
        _ when type > eBuilding.ShrineCraggyIsland => CategoryOfRow(type),
        <= eBuilding.SoldiersTraining or eBuilding.GamblingWheel or >= eBuilding.ShrineDesertIsland => eBuildingCategory.Building,
        <= eBuilding.ManaCrystals or >= eBuilding.RubbleSmall => eBuildingCategory.Harvestable,
        <= eBuilding.StatueTurret => eBuildingCategory.Statue,
        _ => eBuildingCategory.Decoration,
    };

    /// <summary>A kind added after the shrines is a decoration, a harvestable or a building with levels.</summary>
    private static eBuildingCategory CategoryOfRow(eBuilding type) => GetBuildingData(type) switch
    {
        { Type: eBuildingType.Decorations } => eBuildingCategory.Decoration,
        { IsHarvestable: true } => eBuildingCategory.Harvestable,
        _ => eBuildingCategory.Building,
    };

    /// <summary>Which of the four pictured levels (1, 4, 7 and the top one) stands for a level.</summary>
    public static int GetNearestUpgradeGUILevel(int inputLevel) => inputLevel switch
    {
        >= 3 and <= 5 => 4,
        6 or 7 => 7,
        >= 8 and <= BuildingData.Levels => BuildingData.Levels,
        _ => 1,
    };

    private static BuildingData ReadRow(SheetRow row)
    {
        // Cell 20, when filled, replaces cell 1 as the key of the name. The text is looked up now
        // and stored, so texts loaded later don't change it until the sheet is read again.
        var name = TextManager.GetText(string.IsNullOrEmpty(row[20]) ? row.Text(1) : row.Text(20));
        // Only a warning: the row is kept, and its production reads as zero at every level.
        if (string.IsNullOrEmpty(row[7]))
        {
            Log.Warning("ProdPerSec empty on: " + name);
        }

        return new BuildingData
        {
            ID = row.Int(0),
            Name = name,
            Description = TextManager.GetText(row.Text(2)),
            Type = ReadType(row.Text(3)),
            BuildingSize = row.Int(4),
            StorageCapacities = row.Ints(5, LevelSlots),
            PopBonus = row.Int(6),
            ProdPerSec = row.Floats(7, LevelSlots),
            LevelUnlocked = row.Int(8),
            Time = row.Ints(10, LevelSlots),
            CommodityType = ReadCommodity(row.Text(12)),
            ResCost = ReadCosts(row.Lines(13), row.Text(13)),
            RewardStone = row.Int(17),
            RewardGold = row.Int(18),
            RewardMana = row.Int(19),
        };
    }

    private static eBuildingType ReadType(string cell)
    {
        // Names must match in case, and a number is taken as the enum's value. A row of type NULL
        // stays in the catalogue, and ButtonsFor has its own set of buttons for it.
        if (Enum.TryParse(cell, out eBuildingType type))
        {
            return type;
        }

        Log.Warning("Warning: BuildingType " + cell + " not recognised!");
        return eBuildingType.NULL;
    }

    private static eCommodityType ReadCommodity(string cell)
    {
        if (Enum.TryParse(cell, out eCommodityType commodity))
        {
            return commodity;
        }

        Log.Warning("Warning: CommodityType not recognised!");
        return eCommodityType.NULL;
    }

    private static IReadOnlyDictionary<string, int>[] ReadCosts(string[] lines, string cell)
    {
        // Costs are all or nothing: a cell with 9 lines loses all 9, since there is no telling
        // which level is missing.
        if (lines.Length == BuildingData.Levels)
        {
            return Array.ConvertAll(lines, line => ReadLevelCosts(line, cell));
        }

        Log.Warning($"Error parsing resource - needs {BuildingData.Levels} lines for all upgrade levels: {cell}");
        // The ten levels share one empty dictionary, exposed as read-only. Each can be indexed,
        // and costs nothing.
        return [.. Enumerable.Repeat(new OrderedDictionary<string, int>(), BuildingData.Levels)];
    }

    private static OrderedDictionary<string, int> ReadLevelCosts(string line, string cell)
    {
        // Keeps the order of the sheet, which BuildingCosts.Of passes on to its callers.
        OrderedDictionary<string, int> costs = [];
        foreach (var entry in line.Split(','))
        {
            // "Stone:100,Builders:2" gives two costs. An entry without exactly one colon, or whose
            // amount is no whole number, is logged and skipped while the rest of the line counts.
            // Keys are not checked here; BuildingCosts.Of drops unknown ones.
            if (entry.Split(':') is [var key, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var amount))
            {
                // A repeated key keeps its first place but takes the last amount.
                costs[key] = amount;
            }
            else
            {
                Log.Warning("Error parsing resource: " + entry + " in: " + cell);
            }
        }

        return costs;
    }
}
