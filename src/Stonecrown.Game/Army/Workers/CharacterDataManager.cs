/*
 * Loads the sheet of workers and looks them up by position. Names and descriptions are stored in
 * the sheet as text keys and turned into words while a row is read, so the rows keep the wording
 * of that moment.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Army.Workers;

/// <summary>The catalogue of workers, in the order of <see cref="eCharacter"/>.</summary>
public static class CharacterDataManager
{
    private static readonly SheetTable<CharacterData> Table = new(SheetShape.Characters, ReadRow);

    public static IReadOnlyList<CharacterData> itemList => Table.Rows;

    public static CharacterData? GetCharacterData(int index)
    {
        // The index is the row's position, not its ID; outside the list the caller gets null and a
        // warning is logged.
        if (index >= 0 && index < itemList.Count)
        {
            return itemList[index];
        }

        Log.Warning("Accessing out of range character" + index);
        return null;
    }

    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    private static CharacterData ReadRow(SheetRow row)
    {
        string Text(int column) => TextManager.GetText(row.Text(column));

        return new CharacterData(row.Int(0), Text(2), Text(3), Text(4), row.Int(5), row.Int(6), row.Int(7), row.Int(8), row.Int(9));
    }
}
