using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Tutorial.Tooltips;

/// <summary>
/// The Tooltips sheet: the built-in one, read on first use, until the start scene hands over a downloaded one. Its reader
/// has rules of its own: four cells a row, the last a comma-separated list of control names.
/// </summary>
public static class TooltipDataManager
{
    public const int MaxTooltips = 150;

    private const string BuiltInName = "XML/Tooltips";
    private const int FirstDataRow = 6;
    private const int CellsPerRow = 4;

    private static readonly PerGame<State> Loaded = new(() => new State());

    public static IReadOnlyList<Tooltip> m_tooltips => Loaded.Value.Tooltips;

    /// <summary>A sheet has been read, built-in or downloaded.</summary>
    public static bool m_isItemListLoaded => Loaded.Value.IsLoaded;

    public static bool Init() => LoadItems();

    public static bool LoadItems()
    {
        if (Loaded.Value.IsLoaded)
        {
            return true;
        }

        // BuiltInText says that the sheet is missing.
        if (BuiltInText.Find(BuiltInName) is not { } text)
        {
            return false;
        }

        Loaded.Value.IsLoaded = true;
        LoadItemsListInternal(text, out _);
        return true;
    }

    /// <returns>The sheet's version.</returns>
    public static string ReloadItemsListFromText(string inputText)
    {
        Loaded.Value.IsLoaded = true;
        LoadItemsListInternal(inputText, out var version);
        return version;
    }

    /// <summary>The first row, in sheet order, that names the control; letter case does not matter.</summary>
    public static Tooltip? GetTooltip(string objectSelected)
    {
        LoadItems();
        if (m_tooltips.Count == 0)
        {
            Log.Error("No tooltips loaded");
            return null;
        }

        var name = objectSelected.ToLowerInvariant();
        return m_tooltips.FirstOrDefault(tooltip => tooltip.m_triggerObjects.Contains(name));
    }

    /// <summary>Replaces the rows whole with those of the text.</summary>
    public static void LoadItemsListInternal(string tooltipText, out string versionInfo)
    {
        var tooltips = Loaded.Value.Tooltips;
        tooltips.Clear();
        var sheet = new SheetReader(tooltipText);
        for (var more = sheet.SkipHeader(FirstDataRow); more; more = sheet.NextRow("Table>"))
        {
            // A row without its first cell is no row; one past the limit is read and dropped.
            if (sheet.ReadCell() is not { } icon || tooltips.Count >= MaxTooltips)
            {
                continue;
            }

            tooltips.Add(new Tooltip());
            UpdateItemData(tooltips.Count - 1, 0, icon);
            for (var cell = 1; cell < CellsPerRow; cell++)
            {
                if (sheet.ReadCell() is { } data)
                {
                    UpdateItemData(tooltips.Count - 1, cell, data);
                }
            }
        }

        versionInfo = sheet.Version;
        Log.Info("Finished loading Tooltip data list.");
        Log.Info($"Loaded Tooltips.xml with {tooltips.Count} Tooltips");
    }

    public static void UpdateItemData(int itemIndex, int dataindex, string data)
    {
        var tooltip = Loaded.Value.Tooltips[itemIndex];
        switch (dataindex)
        {
            case 0:
                tooltip.m_tooltipSpriteReference = data;
                break;
            case 1:
                tooltip.m_headerText = data;
                break;
            case 2:
                tooltip.m_descriptionText = data;
                break;
            case 3:
                // Names are not trimmed: a space after a comma belongs to the next name.
                tooltip.m_triggerObjects.AddRange(data.Split(',').Select(name => name.ToLowerInvariant()));
                break;
        }
    }

    private sealed class State
    {
        public List<Tooltip> Tooltips { get; } = [];

        public bool IsLoaded { get; set; }
    }
}
