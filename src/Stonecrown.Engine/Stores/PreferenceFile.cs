/*
 * Converts preferences between a dictionary of boxed values and JSON bytes, which DurableFile
 * stores. Write splits the values by type into three sections, and Read merges them again, so each
 * value returns with the type it had. Without the sections, a float 1 and an int 1 would look
 * alike in JSON.
 */
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stonecrown.Engine.Stores;

/// <summary>The preferences on disk, as JSON.</summary>
public sealed partial class PreferenceFile(string path)
{
    private readonly DurableFile _file = new(path);

    /// <summary>
    /// When Parse rejects the newest copy, DurableFile tries the previous one; if neither serves,
    /// the result is empty.
    /// </summary>
    public ImmutableDictionary<string, object> Read() => _file.Read(Parse) ?? [];

    public void Write(IReadOnlyDictionary<string, object> values) =>
        _file.Write(JsonSerializer.SerializeToUtf8Bytes(new Sections(Only<int>(values), Only<float>(values), Only<string>(values)), Format.Default.Sections));

    /// <summary>
    /// The type test is exact for these boxed values: an int never lands among the floats.
    /// </summary>
    private static Dictionary<string, T> Only<T>(IReadOnlyDictionary<string, object> values) =>
        values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    private static IEnumerable<KeyValuePair<string, object>> Boxed<T>(Dictionary<string, T> section) where T : notnull =>
        section.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value));

    private static ImmutableDictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            // A missing or null section rejects the whole copy. If a key stands in several
            // sections, the last merged wins, strings over floats over ints.
            return JsonSerializer.Deserialize(bytes, Format.Default.Sections) is ({ } ints, { } floats, { } strings)
                ? ImmutableDictionary<string, object>.Empty.SetItems([.. Boxed(ints), .. Boxed(floats), .. Boxed(strings)])
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Sections(Dictionary<string, int>? Ints, Dictionary<string, float>? Floats, Dictionary<string, string>? Strings);

    [JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Sections))]
    private sealed partial class Format : JsonSerializerContext;
}
