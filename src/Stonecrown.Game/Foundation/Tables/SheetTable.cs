using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Tables;

/// <summary>A row table: the built-in sheet, read on first use, until a downloaded one replaces it whole. Keep it in a static field.</summary>
public sealed class SheetTable<TRow>(SheetShape shape, Func<SheetRow, TRow> readRow)
{
    private readonly PerGame<IReadOnlyList<TRow>?> _rows = new();

    public IReadOnlyList<TRow> Rows => _rows.Value ?? LoadItemsList();

    /// <returns>The sheet's version text.</returns>
    public string ReloadItemsListFromText(string inputText)
    {
        var (rows, version) = shape.Read(inputText);
        _rows.Value = [.. rows.Select(readRow)];
        return version;
    }

    private IReadOnlyList<TRow> LoadItemsList()
    {
        if (BuiltInText.Find("XML/" + shape.Name) is { } text)
        {
            ReloadItemsListFromText(text);
        }

        return _rows.Value ?? [];
    }
}
