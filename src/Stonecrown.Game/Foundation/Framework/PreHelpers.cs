using System.Globalization;
using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>The game's toolbox: versions, device and locale, time, amounts and lists.</summary>
public static partial class PreHelpers
{
    /// <summary>Ends the name of every save and cloud key.</summary>
    public static string GetDataVersionString() => "159";

    /// <summary>Amounts from <paramref name="minValue"/> up are written in thousands, never rounded up: 12399 is "12.3k".</summary>
    public static string GetCommodityString(int value, int minValue, int numDecimalPlaces) =>
        value < minValue ? value.ToString(CultureInfo.InvariantCulture)
        : numDecimalPlaces == 1 && value % 1000 >= 100 ? $"{value / 1000}.{value % 1000 / 100}k"
        : $"{value / 1000}k";

    /// <exception cref="FormatException">A part is not a number; an empty part is none.</exception>
    public static int[] ToIntArray(string input, int minSize, int emptyValue) =>
        ToArray(input, minSize, emptyValue, part => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <inheritdoc cref="ToIntArray"/>
    public static float[] ToFloatArray(string input, int minSize, float emptyValue) =>
        ToArray(input, minSize, emptyValue, part => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture));

    /// <summary>Which of the four looks buildings, statues and units have at a kingdom level.</summary>
    public static int ConvertDragonLevelToUpgradeLevel(int dragonLevel) => dragonLevel switch
    {
        3 or 4 => 1,
        >= 5 and <= 7 => 2,
        >= 8 and <= 10 => 3,
        _ => 0,
    };

    public static string StringTruncate(string value, int maxLength) => value.Length <= maxLength ? value : value[..maxLength];

    public static string ChangeToTitle(string name) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant());

    /// <summary>A random whole number from 0 up to but not including <paramref name="maxAmount"/>.</summary>
    public static int RandomSeed(int maxAmount) => Chance.Between(0, maxAmount);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Chance.Between(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Moves towards the target a fifth of the way at a time, as often as the frame's length allows.</summary>
    public static void DeltaTend(ref float current, float target, float deltaMult, float deltaTime)
    {
        const float Share = 0.2f;
        var steps = deltaMult * deltaTime / Share;
        for (var i = 0; i < (int)steps; i++)
        {
            current += Share * (target - current);
        }

        current += (steps - (int)steps) * Share * (target - current);
    }

    /// <inheritdoc cref="Helper.SpringFloat"/>
    public static float SpringFloat(float time, float start, float delta, float duration) => Helper.SpringFloat(time, start, delta, duration);

    private static T[] ToArray<T>(string input, int minSize, T emptyValue, Func<string, T> parse)
    {
        var parts = input.Split(',');
        return [.. parts.Select(parse), .. Enumerable.Repeat(emptyValue, Math.Max(minSize - parts.Length, 0))];
    }
}
