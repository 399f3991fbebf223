/*
 * Lists the figure portraits for the gallery, one exhibit per entry of FigurePortraits.All(),
 * filed on a dragon sheet or a unit sheet by the prefix of the entry's first name.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Art.Figures.Portraits;

internal sealed class PortraitExhibits : IExhibitor
{
    /// <summary>
    /// Dragons keep their whole name as label; others keep what follows the last slash, or
    /// everything when there is none, since LastIndexOf then gives -1.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        from entry in FigurePortraits.All()
        let name = entry.Names[0]
        let isDragon = name.StartsWith("Dragons/", StringComparison.Ordinal)
        select new Exhibit(isDragon ? "PortraitsOfDragons" : "PortraitsOfUnits", isDragon ? name : name[(name.LastIndexOf('/') + 1)..],
            () => Mount(entry.Picture))
        {
            Size = new(126f),
        };

    private static Node Mount(Picture picture) => new Canvas { new Image(picture) { Anchor = Anchor.Fill } };
}
