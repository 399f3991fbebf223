using System.Globalization;
using System.Text.RegularExpressions;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Figures.Portraits;

/// <summary>Drains the colour from an icon, for a card that is locked or can't be paid for.</summary>
internal static partial class GreySvg
{
    public static string From(string svg) => HexColour().Replace(svg, match =>
    {
        var colour = Colour.Hex(uint.Parse(match.Value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        var level = (int)MathF.Round((0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B) * 255f);
        return $"#{level:X2}{level:X2}{level:X2}";
    });

    [GeneratedRegex(@"#[0-9A-Fa-f]{6}\b")]
    private static partial Regex HexColour();
}
