using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Tables;

/// <summary>The two sheets that map keys to texts. They read on through every worksheet of the workbook.</summary>
internal static class KeyedSheet
{
    public static Dictionary<string, string> ReadTexts(string text)
    {
        var reader = new SheetReader(text);
        return Read(reader, reader.SkipHeader(firstDataRow: 7, hasVersion: false), "localisations", () =>
        {
            // The second column is a note for translators; the text may hold mark-up, so only its end tag ends it.
            reader.ReadCell();
            return reader.ReadCell("</Data")?.Replace(SheetReader.LineBreak, "\n").Replace("&lt;", "<").Replace("&gt;", ">");
        });
    }

    public static (Dictionary<string, string> Settings, string Version) ReadSettings(string text)
    {
        var reader = new SheetReader(text);
        var settings = Read(reader, reader.SkipHeader(firstDataRow: 6), "settings", () => reader.ReadCell()?.Replace(SheetReader.LineBreak, "\n"));
        return (settings, reader.Version);
    }

    private static Dictionary<string, string> Read(SheetReader reader, bool hasRows, string sheetName, Func<string?> readValue)
    {
        Dictionary<string, string> table = [];
        var lastKey = "";
        for (var more = hasRows; more; more = reader.NextRow("Workbook>"))
        {
            if (reader.ReadCell() is not { Length: > 0 } key)
            {
                Log.Warning("Invalid Key! " + lastKey);
                break;
            }

            lastKey = key;
            if (readValue() is not { } value)
            {
                Log.Warning($"Invalid Value for key [{key}]");
            }
            else if (!table.TryAdd(key, value))
            {
                Log.Error($"Duplicate key in {sheetName} sheet: {key} {value}");
            }
        }

        return table;
    }
}
