/*
 * Turns a sheet's text into rows of a fixed width, with one shared shape for each known sheet. A
 * SheetTable finds the built-in text by the shape's Name and calls Read, which drives a new
 * SheetReader line by line and returns the rows with the version text.
 */
namespace Stonecrown.Game.Foundation.Tables;

/// <summary>How a row table's sheet is laid out.</summary>
public sealed record SheetShape(string Name, int CellsPerRow, int RowLimit = int.MaxValue, bool HasVersion = true)
{
    /// <summary>
    /// Five rows come before the data. SheetReader counts them from 1 and takes the version from
    /// row 2.
    /// </summary>
    private const int FirstDataRow = 6;

    public static SheetShape Buildings { get; } = new("Buildings", 21);
    public static SheetShape BattleUnits { get; } = new("BattleUnits", 36);
    public static SheetShape SpecialAttacks { get; } = new("SpecialAttacks", 31);
    public static SheetShape PowerUps { get; } = new("PowerUps", 17);
    public static SheetShape Characters { get; } = new("Characters", 10);
    public static SheetShape DragonSkins { get; } = new("DragonSkins", 9, RowLimit: 38);
    public static SheetShape Campaigns { get; } = new("Campaigns", 8);
    public static SheetShape CampaignInteractions { get; } = new("CampaignInteractions", 5);
    public static SheetShape DailyChallenge { get; } = new("DailyChallenge", 9, RowLimit: 100);
    public static SheetShape CategorisedQuests { get; } = new("CategorisedQuests", 12);
    public static SheetShape Achievements { get; } = new("Achievements", 11);
    public static SheetShape TreasureChests { get; } = new("TreasureChests", 4);
    public static SheetShape Gambling { get; } = new("Gambling", 2, HasVersion: false);
    public static SheetShape Tooltips { get; } = new("Tooltips", 4, RowLimit: 150);

    /// <summary>The data rows of a sheet's text. A row whose first cell has no text is passed over.</summary>
    public (List<SheetRow> Rows, string Version) Read(string text)
    {
        var reader = new SheetReader(text);
        List<SheetRow> rows = [];
        for (var more = reader.SkipHeader(FirstDataRow, HasVersion); more && rows.Count < RowLimit; more = reader.NextRow("Table>"))
        {
            // A row passed over leaves its other cells unread; NextRow skips them, and the row
            // doesn't count towards RowLimit.
            if (reader.ReadCell() is { } first)
            {
                // Cells are read in order, a line each, and a missing one becomes null, so a row
                // has CellsPerRow cells even when the text stops short.
                rows.Add(new SheetRow(rows.Count, [first, .. Enumerable.Range(1, CellsPerRow - 1).Select(_ => reader.ReadCell())]));
            }
        }

        return (rows, reader.Version);
    }
}
