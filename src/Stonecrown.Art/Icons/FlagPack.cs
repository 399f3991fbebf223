/*
 * Builds flags as small SVG drawings and adds them to a catalogue. Each table entry is a string of
 * SVG elements joined from the helper methods, which all end in Shape, Line or Disc, the three
 * that write an element. SVG paints in document order, so a flag starts with its ground and each
 * later piece covers what lies beneath it. Register reads the table once and wraps each entry in a
 * 60 by 40 document, so all coordinates are in that space.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static System.FormattableString;

namespace Stonecrown.Art.Icons;

/// <summary>The flags that stripes, crosses, discs and stars can make, filed as "Flags/" and the country's code. Each is 60 by 40.</summary>
public sealed class FlagPack : IContentPack
{
    private const string Red = "#D62B32", White = "#FFF", Blue = "#1C4FA8", Navy = "#1B2F6B", Sky = "#62AEE6";
    private const string Green = "#14904A", Yellow = "#FFD02A", Black = "#1A1A1A", Orange = "#FF8A2B";

    /// <summary>
    /// Order within an entry matters. Norway's white cross of width 10 comes before the navy one of
    /// width 5, leaving a white border of 2.5 on either side. Repeating a colour widens its band:
    /// Colombia's four rows are 10 high each, so its two yellows fill the top half.
    /// </summary>
    private static IEnumerable<(string Code, string Shapes)> Flags =>
    [
        ("AM", Rows(Red, Blue, Orange)), ("AT", Rows(Red, White, Red)), ("BG", Rows(White, Green, Red)), ("BO", Rows(Red, Yellow, Green)),
        ("CO", Rows(Yellow, Yellow, Blue, Red)), ("CR", Rows(Blue, White, Red, Red, White, Blue)), ("DE", Rows(Black, Red, Yellow)),
        ("EE", Rows(Sky, Black, White)), ("ES", Rows(Red, Yellow, Yellow, Red)), ("GA", Rows(Green, Yellow, Blue)),
        ("HU", Rows(Red, White, Green)), ("ID", Rows(Red, White)), ("LT", Rows(Yellow, Green, Red)), ("LU", Rows(Red, White, Sky)),
        ("LV", Rows("#9E2B38", "#9E2B38", White, "#9E2B38", "#9E2B38")), ("MC", Rows(Red, White)), ("MU", Rows(Red, Navy, Yellow, Green)),
        ("NL", Rows(Red, White, Blue)), ("PL", Rows(White, Red)), ("RU", Rows(White, Blue, Red)), ("SL", Rows(Green, White, Blue)),
        ("TH", Rows(Red, White, Navy, Navy, White, Red)), ("UA", Rows(Blue, Yellow)), ("YE", Rows(Red, White, Black)),

        ("BE", Columns(Black, Yellow, Red)), ("FR", Columns(Blue, White, Red)), ("GN", Columns(Red, Yellow, Green)),
        ("CI", Columns(Orange, White, Green)), ("IE", Columns(Green, White, Orange)), ("IT", Columns(Green, White, Red)),
        ("ML", Columns(Green, Yellow, Red)), ("NG", Columns(Green, White, Green)), ("PE", Columns(Red, White, Red)),
        ("RO", Columns(Blue, Yellow, Red)), ("TD", Columns(Navy, Yellow, Red)),

        ("DK", Rows(Red) + Cross(White, 22, 6)), ("FI", Rows(White) + Cross(Blue, 22, 10)), ("SE", Rows(Blue) + Cross(Yellow, 22, 8)),
        ("NO", Rows(Red) + Cross(White, 22, 10) + Cross(Navy, 22, 5)), ("IS", Rows(Blue) + Cross(White, 22, 9) + Cross(Red, 22, 4)),
        ("FO", Rows(White) + Cross(Blue, 22, 10) + Cross(Red, 22, 5)), ("CH", Rows(Red) + Line(White, 7, "M30 8V32M18 20H42")),
        ("GB", Rows(Navy) + Saltire(White, 8) + Saltire(Red, 3) + Cross(White, 30, 13) + Cross(Red, 30, 8)),
        ("JM", Rows(Green) + Shape(Black, "M0 0L60 40V0L0 40") + Saltire(Yellow, 6)),
        ("GR", Stripes(9, Blue, White) + Shape(Blue, "M0 0H22V22H0") + Line(White, 4, "M11 0V22M0 11H22")),

        ("JP", Rows(White) + Disc(Red, 30, 12)), ("BD", Rows("#0A6A4E") + Disc(Red, 27, 12)), ("PW", Rows(Sky) + Disc(Yellow, 26, 12)),
        ("LA", Rows(Red, Navy, Navy, Red) + Disc(White, 30, 8)), ("NE", Rows(Orange, White, Green) + Disc(Orange, 30, 5)),
        ("IN", Rows(Orange, White, Green) + Disc(Navy, 30, 6) + Disc(White, 30, 4) + Disc(Navy, 30, 2)),
        ("AR", Rows(Sky, White, Sky) + Disc(Yellow, 30, 5)), ("PT", Columns(Green, Green, Red, Red, Red) + Disc(Yellow, 24, 8) + Disc(Red, 24, 4)),
        ("BR", Rows(Green) + Shape(Yellow, "M5 20L30 4L55 20L30 36") + Disc(Navy, 30, 9)),
        ("TR", Rows(Red) + Disc(White, 22, 10) + Disc(Red, 25, 8) + Star(White, 36, 20, 5)),
        ("CZ", Rows(White, Red) + Shape(Blue, "M0 0L30 20L0 40")),

        ("VN", Rows(Red) + Star(Yellow, 30, 21, 12)), ("SO", Rows(Sky) + Star(White, 30, 21, 12)),
        ("GH", Rows(Red, Yellow, Green) + Star(Black, 30, 21, 7)), ("SN", Columns(Green, Yellow, Red) + Star(Green, 30, 20, 7)),
        ("CL", Rows(White, Red) + Shape(Blue, "M0 0H20V20H0") + Star(White, 10, 10, 6)),
        ("CN", Rows(Red) + Star(Yellow, 10, 10, 6) + Stars(Yellow, (20, 4), (24, 8), (24, 14), (20, 18))),
        ("US", Stripes(13, Red, White) + Shape(Navy, "M0 0H26V21.5H0") + Stars(White, [.. Enumerable.Range(0, 12).Select(i => (4 + i % 4 * 6, 4 + i / 4 * 7))])),
    ];

    public void Register(Catalogue catalogue)
    {
        foreach (var (code, shapes) in Flags)
        {
            // The loop's variables are new on each pass, so each function keeps the shapes of its
            // own flag.
            catalogue.AddPicture("Flags/" + code, new VectorPicture(() =>
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="60" height="40" viewBox="0 0 60 40">{shapes}</svg>"""));
        }
    }

    /// <summary>Each band reaches to the far edge, under the next, so that no seam shows between them.</summary>
    private static string Rows(params string[] colours) =>
        string.Concat(colours.Select((colour, i) => Shape(colour, Invariant($"M0 {40f * i / colours.Length}H60V40H0"))));

    /// <summary>
    /// Works as Rows does, but from left to right: three colours start at x 0, 20 and 40, and each
    /// runs on to x 60 until the next covers it.
    /// </summary>
    private static string Columns(params string[] colours) =>
        string.Concat(colours.Select((colour, i) => Shape(colour, Invariant($"M{60f * i / colours.Length} 0V40H60V0"))));

    /// <summary>
    /// Even bands take the outer colour, so an odd count, such as 9 or 13, begins and ends with it.
    /// </summary>
    private static string Stripes(int count, string outer, string inner) => Rows([.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? outer : inner)]);

    /// <summary>
    /// The upright stands at x, while the bar stays at mid-height; 22 sets the upright left of
    /// centre and 30 centres it.
    /// </summary>
    private static string Cross(string colour, int x, int width) => Line(colour, width, $"M{x} 0V40M0 20H60");

    private static string Saltire(string colour, int width) => Line(colour, width, "M0 0L60 40M60 0L0 40");

    /// <summary>
    /// Centred at mid-height. Turkey's crescent is a white disc spanning x 12 to 32 with a red one
    /// over it spanning 17 to 33, which passes the white edge and so leaves the right side open.
    /// </summary>
    private static string Disc(string colour, int x, int radius) => $"""<circle cx="{x}" cy="20" r="{radius}" fill="{colour}"/>""";

    private static string Stars(string colour, params (int X, int Y)[] places) => string.Concat(places.Select(at => Star(colour, at.X, at.Y, 2)));

    /// <summary>
    /// Steps of 144 degrees visit every second point of a pentagon, so a single path crosses itself
    /// into a five-pointed star, its first point straight up. For centre 30, 21 and radius 12 it
    /// starts at 30.00 9.00 and goes on to 37.05 30.71. Invariant keeps the decimal point whatever
    /// the culture, as SVG needs.
    /// </summary>
    private static string Star(string colour, int x, int y, int radius) => Shape(colour, "M" + string.Join('L',
        Enumerable.Range(0, 5).Select(i => Invariant($"{x + radius * Maths.SinDegrees(i * 144f):F2} {y - radius * Maths.CosDegrees(i * 144f):F2}"))));

    /// <summary>
    /// Adds the closing Z itself, so callers leave their path open and the last edge returns to the
    /// start.
    /// </summary>
    private static string Shape(string colour, string path) => $"""<path d="{path}Z" fill="{colour}"/>""";

    /// <summary>
    /// The stroke lies half on each side of the path, so a width of 8 reaches 4 either way.
    /// </summary>
    private static string Line(string colour, int width, string path) => $"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="{width}"/>""";
}
