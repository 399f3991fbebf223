/*
 * Lists the icons for the gallery on three sheets: the named icons, a badge for each rank and the
 * logo, all built through Show.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Art.Icons;

public sealed class IconExhibits : IExhibitor
{
    private const string Logo = "Logo";

    private static readonly Vector2 Tile = new(100f, 100f);

    /// <summary>
    /// The logo is left out of the first sheet because it gets a larger exhibit of its own; rank
    /// badges get 170 by 170.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
    [
        .. IconPack.Names.Where(name => name != Logo).Select(name => Show("Icons", name, name, Tile)),
        .. Enumerable.Range(0, RankBadge.Count).Select(rank => Show("Icons/Ranks", $"Rank {rank}", RankBadge.PictureName(rank), Tile * 1.7f)),
        Show("Icons/Title", Logo, Logo, new(720f, 540f)),
    ];

    private static Exhibit Show(string sheet, string label, string picture, Vector2 size) =>
        new(sheet, label, () => new Canvas { new Image(picture) { Anchor = Anchor.Fill, Margin = 30f } }) { Size = size };
}
