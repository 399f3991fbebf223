/*
 * Checks the readers of workbook text: a SheetShape that yields rows and a version, TextManager
 * and SettingsManager. Sheet writes their input, with header rows that hold a 7, which comes back
 * as the version, followed by the rows of the test. The last test cuts such a sheet anywhere and
 * adds noise to it.
 */
using CsCheck;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class SheetTests
{
    private static readonly SheetShape TwoCells = new("Test", CellsPerRow: 2, RowLimit: 3);

    [Fact]
    public void TextsAreDecodedAndFallBackToTheirKey()
    {
        using var game = new TestWorld();
        TextManager.ReloadLanguageFromText(Sheet(6, ["A", "note", "one(newline)two &lt;b&gt; &amp; <i"], ["EMPTY", null, ""], [null, "", "x"], ["LOST", "", "x"]));
        // The newline mark, &lt; and &gt; are decoded, but &amp; and an unclosed bracket stay as
        // they are. A key without a text gives back the key itself.
        Assert.Equal(["one\ntwo <b> &amp; <i", "EMPTY", "LOST", null], new[] { "A", "EMPTY", "LOST", null }.Select(TextManager.GetText));
        Assert.Contains("Invalid Key! EMPTY", game.Log.Lines);
    }

    [Fact]
    public void SettingsKeepTheFirstOfTwoAndReplaceTheBuiltInOnesWhole()
    {
        using var game = new TestWorld();
        Assert.True(SettingsManager.IsSettingAvailable("MANACOMPLETION_COST_PERMINUTE"));

        Assert.Equal("7", SettingsManager.ReloadSettingsFromText(Sheet(5, ["A", "1,2(newline)&lt;"], ["BAD", null], ["A", "again"], ["EMPTY", ""])));
        Assert.Equal(["Duplicate key in settings sheet: A again"], game.Log.TakeErrors());
        // Unlike texts, settings keep &lt; undecoded. BAD and EMPTY both read back as their own
        // key, yet EMPTY counts as available and BAD does not; the built-in setting is gone after
        // the load.
        Assert.Equal(["1,2\n&lt;", "BAD", "EMPTY"], new[] { "A", "BAD", "EMPTY" }.Select(SettingsManager.GetSetting));
        Assert.Equal([false, true, false], new[] { "BAD", "EMPTY", "MANACOMPLETION_COST_PERMINUTE" }.Select(SettingsManager.IsSettingAvailable));
    }

    [Fact]
    public void RowsAreSkippedWithoutAFirstCellAndBeyondTheLimit()
    {
        // The row without a first cell takes no index, so b is 1 and c is 2, and d exceeds the
        // limit of three. Carriage returns replace the line feeds to show that they end lines too.
        var (rows, version) = TwoCells.Read(Sheet(5, ["a", "1", "ignored"], [null, "2"], ["b", null], ["c", "3"], ["d", "4"]).Replace("\n", "\r"));
        Assert.Equal([(0, "a", 1), (1, "b", 0), (2, "c", 3)], rows.Select(row => (row.Index, row.Text(0), row.Int(1))));
        Assert.Equal("7", version);
        Assert.Equal("Undefined", TwoCells.Read(Sheet(5).Replace("<Data>", "<Data t=\"\">")).Version);
    }

    [Fact]
    public void RandomAndTruncatedSheetsNeverThrow()
    {
        var whole = Sheet(6, ["a", "1,x", "text"], ["b", "2", "text"]);
        var noise = Gen.OneOf("<Row", "><", ">", "<", "<Data>", "</Data>", "\n", "\n<Row>\n", "\r", "Table>", "Workbook>", "x").Array[0, 60];
        Gen.Select(Gen.Int[0, whole.Length], noise).Sample((length, tail) =>
        {
            // Every sample gets a world of its own, so texts and settings loaded by one cannot
            // affect another. Nothing is asserted, since an exception alone fails the sample.
            using var world = new World(new WorldSetup());
            var text = whole[..length] + string.Concat(tail);
            TwoCells.Read(text).Rows.ForEach(row => row.Ints(1, slots: 4));
            TextManager.ReloadLanguageFromText(text);
            SettingsManager.ReloadSettingsFromText(text);
        }, iter: 3000);
    }

    /// <summary>
    /// A null cell is written without any Data element, which lets a test tell a missing value from
    /// an empty one.
    /// </summary>
    internal static string Sheet(int headerRows, params string?[][] rows) => "<Workbook>\n<Table>\n"
        + string.Concat(Enumerable.Repeat<string?[]>(["7"], headerRows).Concat(rows).Select(cells =>
            $"<Row>\n{string.Concat(cells.Select(cell => cell is null ? "<Cell/>\n" : $"  <Cell><Data>{cell}</Data></Cell>\n"))}</Row>\n"))
        + "</Table>\n</Workbook>\n";
}
