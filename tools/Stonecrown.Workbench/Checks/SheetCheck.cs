/*
 * Matches each CSV file in the sheets folder by name with a SheetShape, then tests the built-in
 * XML text of that sheet against the shape's width and row limit.
 */
using System.Reflection;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every exported sheet has the width that its reader expects, and no rows that the reader would drop.</summary>
internal sealed class SheetCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        // Reflection picks up a new shape by itself, provided that each public static property is
        // a SheetShape and no two share a name.
        var shapes = typeof(SheetShape).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(property => (SheetShape)property.GetValue(null)!)
            .ToDictionary(shape => shape.Name);
        foreach (var name in Directory.GetFiles(Repository.Path("assets", "sheets"), "*.csv").Select(file => Path.GetFileNameWithoutExtension(file)))
        {
            if (!shapes.TryGetValue(name, out var shape))
            {
                yield return $"no table reads the sheet {name}";
                continue;
            }

            var text = BuiltInText.Find("XML/" + name)!;
            // Counts the cells from the last row's opening tag to the end, so that row stands for
            // the sheet's width.
            var width = text[text.LastIndexOf("<Row", StringComparison.Ordinal)..].AsSpan().Count("<Cell");
            if (width != shape.CellsPerRow)
            {
                yield return $"{name} has {width} columns instead of {shape.CellsPerRow}";
            }

            // Reads with a copy of the shape whose limit is lifted, since the normal limit would
            // hide the surplus rows being looked for.
            if ((shape with { RowLimit = int.MaxValue }).Read(text).Rows.Count > shape.RowLimit)
            {
                yield return $"{name} has more than {shape.RowLimit} rows";
            }
        }
    }
}
