using System.Globalization;
using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Tables;

/// <summary>The cells of one data row, counted from 0. A cell without text, or with a broken number, reads as the default.</summary>
public sealed class SheetRow(int index, string?[] cells)
{
    /// <summary>The row's position among the accepted rows.</summary>
    public int Index { get; } = index;

    /// <summary>Null when the cell has no text.</summary>
    public string? this[int cell] => cells[cell];

    public static int ParseInt(string? text, int fallback = 0) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : Unreadable(text, fallback);

    public static float ParseFloat(string? text, float fallback = 0f) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : Unreadable(text, fallback);

    public string Text(int cell) => cells[cell] ?? "";

    public int Int(int cell, int fallback = 0) => ParseInt(cells[cell], fallback);

    public float Float(int cell, float fallback = 0f) => ParseFloat(cells[cell], fallback);

    /// <summary>The member of that exact name; the fallback for anything else, numbers included.</summary>
    public T Member<T>(int cell, T fallback) where T : struct, Enum =>
        cells[cell] is { } name && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : fallback;

    public string[] Lines(int cell) => cells[cell]?.Split(SheetReader.LineBreak) ?? [];

    /// <summary>A comma-separated list; with <paramref name="slots"/>, cut or filled with zeros to that length.</summary>
    public int[] Ints(int cell, int? slots = null) => List(cell, slots, part => ParseInt(part));

    /// <inheritdoc cref="Ints"/>
    public float[] Floats(int cell, int? slots = null) => List(cell, slots, part => ParseFloat(part));

    private static T Unreadable<T>(string? text, T fallback)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"Not a number in a sheet: {text}");
        }

        return fallback;
    }

    private T[] List<T>(int cell, int? slots, Func<string, T> parse)
    {
        T[] values = [.. cells[cell]?.Split(',').Select(parse) ?? []];
        Array.Resize(ref values, slots ?? values.Length);
        return values;
    }
}
