/*
 * Draws the gallery into a folder, one PNG for each sheet, with the sounds beside them when the
 * filter lets them through. Run collects the exhibits of the game's IExhibitor implementations,
 * groups them by sheet name and passes each group to ContactSheet, with one Photographer serving
 * all the sheets. The exit code is 1 when the filter matches nothing or any exhibit failed.
 */
using System.CommandLine;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Scenes;

namespace Stonecrown.Workbench.Gallery;

internal sealed class GalleryCommand : ICommand
{
    public Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir");
        var only = new Option<string?>("--only") { Description = "Only the sheets whose names contain this." };
        var command = new Command("gallery", "Draw labelled contact sheets of all the art, and write the sounds.") { folder, only };
        // Without the option the filter is empty text, which every name contains, so all sheets
        // and the sounds are made.
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(DirectoryInfo folder, string only)
    {
        folder.Create();
        var sheets = Implementations.Of<IExhibitor>([.. GameContent.Assemblies])
            .SelectMany(exhibitor => exhibitor.Exhibits())
            .Where(exhibit => exhibit.Sheet.Contains(only, StringComparison.OrdinalIgnoreCase))
            .GroupBy(exhibit => exhibit.Sheet)
            .ToList();
        // The sounds count as a match, so a filter that picks only them is no error even with no
        // sheets to draw.
        if (Recordings.FolderName.Contains(only, StringComparison.OrdinalIgnoreCase))
        {
            Recordings.Write(GameContent.Catalogue, folder);
        }
        else if (sheets.Count == 0)
        {
            Console.Error.WriteLine($"No sheet's name contains \"{only}\".");
            return 1;
        }

        using var photographer = new Photographer();
        foreach (var exhibits in sheets)
        {
            using var sheet = ContactSheet.Compose(exhibits.Key, [.. exhibits], photographer.Shoot);
            var path = Path.Combine(folder.FullName, $"{exhibits.Key.Replace('/', '-')}.png");
            File.WriteAllBytes(path, sheet.ToPng());
            Console.WriteLine(path);
        }

        return photographer.Faults == 0 ? 0 : 1;
    }
}
