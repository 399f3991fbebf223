using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonecrown.Game.Player.Save;

/// <summary>
/// Reads the members of a save's objects. A missing member gives the fallback; one that is there but is not what it should be
/// raises a <see cref="FormatException"/>.
/// </summary>
public static class SaveMembers
{
    extension(JsonObject entry)
    {
        public bool Has(string key) => entry[key] is not null;

        /// <summary>Numbers and switches are given as they are written.</summary>
        public string Text(string key, string fallback = "") => entry[key] switch
        {
            null => fallback,
            JsonValue value => value.GetValueKind() == JsonValueKind.String ? value.ToString() : value.ToJsonString(),
            _ => throw new FormatException($"\"{key}\" is not a plain value."),
        };

        public bool Flag(string key, bool fallback = false) => entry.Has(key) ? bool.Parse(entry.Text(key)) : fallback;

        public int Whole(string key, int fallback = 0) => entry.Has(key) ? ToWhole(entry.Text(key)) : fallback;

        public float Real(string key, float fallback = 0f) => entry.Has(key) ? ToReal(entry.Text(key)) : fallback;

        /// <summary>A list is one text of numbers joined by commas.</summary>
        public int[] Wholes(string key) => entry.Has(key) ? [.. entry.Text(key).Split(',').Select(ToWhole)] : [];

        public float[] Reals(string key) => entry.Has(key) ? [.. entry.Text(key).Split(',').Select(ToReal)] : [];

        public IEnumerable<JsonObject> Entries(string key) => entry[key] switch
        {
            null => [],
            JsonArray list => list.Select(item => item as JsonObject ?? throw new FormatException($"\"{key}\" holds something that is no entry.")),
            _ => throw new FormatException($"\"{key}\" is not an array."),
        };

        /// <summary>A member of an enumeration, by name or by number.</summary>
        public T Member<T>(string key) where T : struct, Enum =>
            Enum.TryParse<T>(entry.Text(key), out var member) && Enum.IsDefined(member) ? member : throw new FormatException($"\"{key}\" is no {typeof(T).Name}.");
    }

    public static string Join<T>(IEnumerable<T> numbers) where T : IFormattable =>
        string.Join(',', numbers.Select(number => number.ToString(null, CultureInfo.InvariantCulture)));

    private static int ToWhole(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) is >= int.MinValue and <= int.MaxValue and var number
        ? (int)number
        : throw new FormatException($"{text} is out of range.");

    private static float ToReal(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
        ? number
        : throw new FormatException($"{text} is out of range.");
}
