namespace Stonecrown.Game.Foundation.Tables;

/// <summary>
/// Reads a data sheet: spreadsheet XML with every row's start tag and every cell on a line of its own. It is cut up by
/// marker strings and never parsed as XML, and a text that stops short simply ends the reading.
/// </summary>
public sealed class SheetReader(string text)
{
    public const string UnknownVersion = "Undefined";

    /// <summary>Stands for a line break inside a cell.</summary>
    public const string LineBreak = "(newline)";

    private const string RowStart = "<Row";
    private const int VersionRow = 2;

    private readonly StringReader _lines = new(text);

    public string Version { get; private set; } = UnknownVersion;

    /// <summary>Reads up to the first cell of the sheet's row <paramref name="firstDataRow"/>, counted from 1.</summary>
    public bool SkipHeader(int firstDataRow, bool hasVersion = true)
    {
        for (var row = 1; row <= firstDataRow; row++)
        {
            if (!NextRow(endMarker: null))
            {
                return false;
            }

            if (row == VersionRow && hasVersion)
            {
                Version = Between(_lines.ReadLine() ?? "", "<Data>", "</Data>") ?? UnknownVersion;
            }
        }

        return true;
    }

    /// <summary>Reads up to the next row's first cell; false at the end marker or the end of the text.</summary>
    public bool NextRow(string? endMarker)
    {
        while (_lines.ReadLine() is { } line)
        {
            if (line.Contains(RowStart, StringComparison.Ordinal))
            {
                return true;
            }

            if (endMarker is not null && line.Contains(endMarker, StringComparison.Ordinal))
            {
                break;
            }
        }

        return false;
    }

    /// <summary>The text of the cell on the next line, or null when that line has none.</summary>
    public string? ReadCell(string endMark = "<")
    {
        var line = _lines.ReadLine() ?? "";
        var join = line.IndexOf("><", StringComparison.Ordinal);
        return join < 0 ? null : Between(line[(join + 2)..], ">", endMark);
    }

    private static string? Between(string line, string opening, string closing)
    {
        var start = line.IndexOf(opening, StringComparison.Ordinal);
        var end = start < 0 ? -1 : line.IndexOf(closing, start += opening.Length, StringComparison.Ordinal);
        return end < 0 ? null : line[start..end];
    }
}
