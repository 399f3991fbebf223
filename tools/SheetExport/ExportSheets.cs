/*
 * Turns the game's CSV tables into the XML workbooks that it reads as its data. Execute gathers
 * the rows of each table, Rows checks them line by line, and Export writes them below a fixed
 * block of header rows. A faulty row is logged and left out while the work goes on, so one run
 * reports the mistakes of many lines, and the task fails at the end.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// The build task behind Sheets.targets. A table is CSV with one row a line: the first line names the columns, a line
/// that starts with # is a comment, and | in a cell is a line break. Mistakes are build errors that name the line.
/// </summary>
public sealed class ExportSheets : Task
{
    /// <summary>
    /// The count includes the name and the version, so 5 leaves three empty rows and the 6 used for
    /// the texts leaves four.
    /// </summary>
    private const int HeaderRows = 5;

    /// <summary>
    /// A quoted cell may hold commas and doubled quotes: a,"b, ""c""" gives a and b, "c". The
    /// quoted form is tried first and must end at a comma or the line's end.
    /// </summary>
    private static readonly Regex CsvCell = new Regex("(?:^|,)(?:\"(?<quoted>(?:[^\"]|\"\")*)\"(?=,|$)|(?<plain>[^,]*))");

    [Required]
    public string AssetsFolder { get; set; }

    [Required]
    public string OutputFolder { get; set; }

    [Required]
    public string Version { get; set; }

    public override bool Execute()
    {
        // Only the text itself is escaped, as AppendRow writes cells unchanged. The empty cell
        // keeps the text in the third column.
        var texts = KeyedRows("texts", allowsMarkup: true).Select(row => new[] { row[0], "", row[1].Replace("<", "&lt;").Replace(">", "&gt;") });
        Export("Languages/Localisations_EN", HeaderRows + 1, texts);
        Export("XML/Settings", HeaderRows, KeyedRows("settings", allowsMarkup: false));
        foreach (var file in Tables("sheets"))
        {
            Export("XML/" + Path.GetFileNameWithoutExtension(file), HeaderRows, Rows(file, allowsMarkup: false));
        }

        return !Log.HasLoggedErrors;
    }

    /// <summary>
    /// Doubled quotes become single ones only in quoted cells; the line break mark is replaced in
    /// both kinds.
    /// </summary>
    private static string[] Cells(string line) => CsvCell.Matches(line).Cast<Match>()
        .Select(cell => cell.Groups["quoted"].Success ? cell.Groups["quoted"].Value.Replace("\"\"", "\"") : cell.Groups["plain"].Value)
        .Select(cell => cell.Replace("|", "(newline)"))
        .ToArray();

    private static void AppendRow(StringBuilder xml, IEnumerable<string> cells)
    {
        xml.Append("<Row>\n");
        foreach (var cell in cells)
        {
            xml.Append(cell == "" ? "<Cell/>\n" : "<Cell><Data>" + cell + "</Data></Cell>\n");
        }

        xml.Append("</Row>\n");
    }

    /// <summary>
    /// The ordinal order keeps the rows in the same order on every machine.
    /// </summary>
    private IEnumerable<string> Tables(string folder) =>
        Directory.GetFiles(Path.Combine(AssetsFolder, folder), "*.csv").OrderBy(file => file, System.StringComparer.Ordinal);

    /// <summary>
    /// One set of keys serves the whole folder, so a key repeated in another file is also an error.
    /// </summary>
    private List<string[]> KeyedRows(string folder, bool allowsMarkup)
    {
        var keys = new HashSet<string>();
        return Tables(folder).SelectMany(file => Rows(file, allowsMarkup, keys)).ToList();
    }

    private List<string[]> Rows(string file, bool allowsMarkup, HashSet<string> keys = null)
    {
        // Lines are numbered before comments and blank lines drop out, so errors name the line as
        // an editor shows it.
        var lines = File.ReadAllLines(file)
            .Select((text, index) => new { Text = text, Number = index + 1, Cells = Cells(text) })
            .Where(line => line.Text.Trim() != "" && !line.Text.StartsWith("#"))
            .ToList();
        // Keyed tables have a key and a value; other tables take their width from the line that
        // names the columns.
        var width = keys is null ? lines[0].Cells.Length : 2;
        var rows = new List<string[]>();
        foreach (var line in lines.Skip(1))
        {
            // The first problem found wins. The key is added last, so a row refused for another
            // reason does not claim its key.
            var problem = line.Cells.Length != width ? $"{line.Cells.Length} cells instead of {width}; quote a cell that holds commas."
                : line.Cells[0] == "" ? "The first cell is empty."
                : !allowsMarkup && line.Text.IndexOfAny(new[] { '<', '>' }) >= 0 ? "Only texts may hold < and >."
                : keys?.Add(line.Cells[0]) == false ? $"The key {line.Cells[0]} is defined twice."
                : null;
            if (problem is null)
            {
                rows.Add(line.Cells);
            }
            else
            {
                Log.LogError(null, "SHEET", null, file, line.Number, 1, 0, 0, "{0}", problem);
            }
        }

        return rows;
    }

    private void Export(string name, int headerRows, IEnumerable<string[]> rows)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\"?>\n<Workbook>\n<Worksheet>\n<Table>\n");
        // Each header row has a single cell.
        var header = new[] { name, Version }.Concat(Enumerable.Repeat("", headerRows - 2)).Select(cell => new[] { cell });
        foreach (var row in header.Concat(rows))
        {
            AppendRow(xml, row);
        }

        var text = xml.Append("</Table>\n</Worksheet>\n</Workbook>\n").ToString();
        var path = Path.Combine(OutputFolder, name + ".xml");

        // An untouched file keeps the compiler from running again.
        if (!File.Exists(path) || File.ReadAllText(path) != text)
        {
            // The name may hold a folder, such as XML/Settings, which has to exist before the file
            // is written.
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            File.WriteAllText(path, text);
        }
    }
}
