/*
 * Checks how the sheet of tooltips becomes a list and how a control's name finds its row.
 * Reloading parses a sheet's text, replaces the static list and returns the sheet's version;
 * GetTooltip then searches that list, and reads the built-in sheet first if none has been loaded.
 */
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Tutorial.Tooltips;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class TooltipSheetTests
{
    [Fact]
    public void RowsKeepTheirDefaultsAndTriggerNamesAreLowerCasedButNotTrimmed()
    {
        using var game = new TestWorld();
        var version = TooltipDataManager.ReloadItemsListFromText(SheetTests.Sheet(5,
            ["Tooltip_Build", "BUILD_HEADER", "BUILD_DESC", "HUD_Build, Quests"],
            [null, "SKIPPED_HEADER", "SKIPPED_DESC", "skipped"],
            ["Tooltip_Bare", null, null, null],
            ["Tooltip_Again", "AGAIN_HEADER", "AGAIN_DESC", "hud_build"]));

        Assert.Equal("7", version);
        // The trigger cell is split at its comma and the space after it stays, hence " quests".
        // Empty cells give "Header", "Description" and no trigger text, while the row without a
        // sprite reference is dropped, leaving three of four.
        Assert.Equal(
            [("Tooltip_Build", "BUILD_HEADER", "BUILD_DESC", "hud_build| quests"), ("Tooltip_Bare", "Header", "Description", "")],
            TooltipDataManager.m_tooltips.Take(2).Select(row => (row.m_tooltipSpriteReference, row.m_headerText, row.m_descriptionText, string.Join('|', row.m_triggerObjects))));
        Assert.Equal(3, TooltipDataManager.m_tooltips.Count);

        // The first row in sheet order wins, whatever the letter case of the control's name.
        Assert.Equal("BUILD_HEADER", TooltipDataManager.GetTooltip("hUD_bUILD")?.m_headerText);
        Assert.Equal("BUILD_HEADER", TooltipDataManager.GetTooltip(" QUESTS")?.m_headerText);
        // The stored name begins with a space, so only a name with that space matches, as above.
        Assert.Null(TooltipDataManager.GetTooltip("Quests"));
        Assert.Null(TooltipDataManager.GetTooltip("skipped"));
    }

    [Fact]
    public void OnlyTheFirst150RowsAreKeptAndADownloadedSheetReplacesTheListWhole()
    {
        using var game = new TestWorld();
        // The rows are numbered from 0, so control149 is the 150th and last one kept, and
        // control150 is the first one lost.
        var rows = Enumerable.Range(0, 152).Select(i => new[] { "Icon", $"H{i}", $"D{i}", $"control{i}" }).ToArray();
        // An empty type on the version cell makes the version "Undefined", but the rows are still
        // loaded.
        Assert.Equal("Undefined", TooltipDataManager.ReloadItemsListFromText(SheetTests.Sheet(5, rows).Replace("<Data>7<", "<Data t=\"\">7<")));
        Assert.Equal(150, TooltipDataManager.m_tooltips.Count);
        Assert.Equal("H149", TooltipDataManager.GetTooltip("control149")?.m_headerText);
        Assert.Null(TooltipDataManager.GetTooltip("control150"));
        Assert.Contains("Loaded Tooltips.xml with 150 Tooltips", game.Log.Lines);

        // The start scene hands a downloaded sheet over in the same way.
        LiveSheet.All.Single(sheet => sheet.FileName == "Tooltips.xml").Reload!(SheetTests.Sheet(5, ["Icon", "NEW", "NEW_DESC", "control0"]));
        // One row remains of the 150, so the new sheet is not added to the old one.
        Assert.Equal(["NEW"], TooltipDataManager.m_tooltips.Select(row => row.m_headerText));
    }

    [Fact]
    public void TheBuiltInSheetIsReadOnFirstUse()
    {
        using var game = new TestWorld();
        Assert.False(TooltipDataManager.m_isItemListLoaded);
        // No reload is called here; the lookup itself causes the loading, as the flag before and
        // after it shows.
        Assert.Equal("TOOLTIP_BUILD_HEADER", TooltipDataManager.GetTooltip("HUD_BUILD")?.m_headerText);
        Assert.True(TooltipDataManager.m_isItemListLoaded);
        Assert.All(TooltipDataManager.m_tooltips.SelectMany(row => row.m_triggerObjects), name => Assert.Equal(name.ToLowerInvariant(), name));
    }
}
