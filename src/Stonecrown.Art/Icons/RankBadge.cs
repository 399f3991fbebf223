/*
 * Composes the SVG text of a badge from a rank number, counted from 0. The number is split into a
 * league, which picks a row of the table, and a grade, which decides the extras drawn behind the
 * shield. IconPack runs through the ranks up to Count and files each badge under PictureName.
 */
namespace Stonecrown.Art.Icons;

/// <summary>
/// The battle ranks' badges: nine leagues of three grades. A league has its own outline, material and emblem;
/// the second grade adds a ribbon and the third wings.
/// </summary>
internal static class RankBadge
{
    private const int Grades = 3;

    private const string Ribbon = """<path d="M20 40 9 55l8-1 3 7 12-13 12 13 3-7 8 1-11-15Z" fill="#E0503C"/>""";
    private const string Wing = "M20 20Q8 20 2 9 0 21 6 25L2 26q1 7 7 9l-3 2q5 8 14 5Z";

    /// <summary>
    /// A league's place here fixes its ranks, so inserting one renumbers those after it. Paths are
    /// drawn in the 64 by 64 view box of Svg.
    /// </summary>
    private static readonly League[] Leagues =
    [
        new("#C98E55", "#7A4B2A", "M32 11a20 20 0 1 0 .1 0Z", "M32 19l7 9h-3l6 8h-8v6h-4v-6h-8l6-8h-3Z"),
        new("#D9D2C3", "#85807A", "M19 12H45l6 6V44l-6 6H19l-6-6V18Z", "M32 18 45 31l-6 6-4.5-4.5L24 43l-4-4 10.5-10.5L26 24Z"),
        new("#F0B178", "#A85F2A", "M14 12H50V32Q50 46 32 53 14 46 14 32Z", "M32 18l4 5V34h4v4H34v6H30V38H24V34h4V23Z"),
        new("#F4F8FF", "#8F9BB0", "M32 8Q41 14 51 13 53 43 32 54 11 43 13 13 23 14 32 8Z",
            "M23 20h4v3h3V20h4v3h3V20h4v8l-3 2V41H26V30l-3-2Z"),
        new("#FFE680", "#E89A12", "M12 13l9 1 11-7 11 7 9-1-3 12Q56 44 32 55 8 44 15 25Z",
            "M32 19l3.5 8 8.5.7-6.5 5.6 2 8.4L32 37l-7.5 4.7 2-8.4L20 27.7l8.5-.7Z"),
        new("#8DF0A0", "#1F9A52", "M32 8 52 19V43L32 54 12 43V19Z", "M30 19h9l-4 9h7L27 44l3-11H24Z"),
        new("#8FD8FF", "#2560D0", "M21 11H43L55 26 32 56 9 26Z", "M26 21H38l5 7L32 42 21 28Z"),
        new("#FF8F7A", "#B81F2E", "M32 6l7 8 12-2-2 12 6 8-8 7-2 11-13 6-13-6-2-11-8-7 6-8-2-12 12 2Z",
            "M33 18q6 6 5 12l3-3c6 20-24 22-18 2l3 3q0-7 6-9Z"),
        new("#EAB0FF", "#8427D0", "M12 8l11 7 9-11 9 11 11-7V34Q51 48 32 57 13 48 12 34Z", "M22 40 20 24l7 6 5-10 5 10 7-6-2 16Z"),
    ];

    public static int Count => Leagues.Length * Grades;

    /// <summary>
    /// Two digits at least: rank 5 gives RankIcons/RANK_05.
    /// </summary>
    public static string PictureName(int rank) => $"RankIcons/RANK_{rank:00}";

    public static string Svg(int rank)
    {
        // Rank 13 gives league 4 and grade 1, so a ribbon but no wings. Rank 27 is past the table
        // and throws.
        var (league, grade) = (Leagues[rank / Grades], rank % Grades);
        // The matrix maps x to 64 - x, which mirrors the one wing path about the middle of the
        // badge.
        var wings = $"""<g fill="{league.Light}"><path d="{Wing}"/><path d="{Wing}" transform="matrix(-1 0 0 1 64 0)"/></g>""";
        // SVG paints in order, so ribbon and wings come before the outline to lie behind it, and
        // the emblem comes last. The second outline is the inner face: scaling by 0.78 and moving
        // by (7.04, 6.82) keeps the point (32, 31) in place, as 32 × 0.78 + 7.04 = 32.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
              <linearGradient id="metal" x2="0" y2="1">
                <stop stop-color="{league.Light}"/>
                <stop offset="1" stop-color="{league.Dark}"/>
              </linearGradient>
              <g stroke="#2B1D14" stroke-width="2.5" stroke-linejoin="round">
                {(grade >= 1 ? Ribbon : "")}
                {(grade >= 2 ? wings : "")}
                <path d="{league.Outline}" fill="url(#metal)" stroke-width="3"/>
                <path d="{league.Outline}" transform="translate(7.04 6.82) scale(.78)"
                      fill="{league.Dark}" stroke="{league.Light}" stroke-width="2"/>
                <path d="{league.Emblem}" fill="#FFF9E6" stroke-width="1.8"/>
              </g>
            </svg>
            """;
    }

    private sealed record League(string Light, string Dark, string Outline, string Emblem);
}
