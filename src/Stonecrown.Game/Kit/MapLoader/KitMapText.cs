using System.Globalization;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kit.MapLoader;

/// <summary>
/// Reads the map text that the kit's map server sends. A map that would build wrongly is refused whole, with the reason in words
/// that the narrator can say, so that a bad download changes nothing on the field.
/// </summary>
public static class KitMapText
{
    public const string StartMarker = "###StartofFile###", EndMarker = "###EndofFile###";

    /// <summary>The loot tables of the carry-over record know this many kinds of building.</summary>
    public const int BuildingKinds = 79;

    private const string BuildingsMarker = "###Buildings###", GrassMarker = "###Grass###", ConstructionMarker = "###Construction###";
    private const string CounterMarker = "###BuildingIndex###", StatsMarker = "###Stats###";

    /// <summary>Whether a download is a whole map text at all: both markers, anywhere.</summary>
    public static bool IsComplete(string text) => text.Contains(StartMarker, StringComparison.Ordinal) && text.Contains(EndMarker, StringComparison.Ordinal);

    /// <returns>The map, or null with <paramref name="refusal"/> saying what is wrong with it.</returns>
    public static KitMap? Read(string text, out string refusal)
    {
        refusal = "";
        try
        {
            return ReadLines(new Lines(text.ReplaceLineEndings("\n").Split('\n')));
        }
        catch (FormatException fault)
        {
            refusal = fault.Message;
            return null;
        }
    }

    private static KitMap ReadLines(Lines lines)
    {
        lines.Next();
        var id = lines.Next().Trim();
        lines.SkipPast(BuildingsMarker);
        var buildings = lines.Until(GrassMarker).Select(ReadBuilding).ToList();
        var patches = lines.Until(ConstructionMarker).Select(ReadGrass).ToList();
        var constructions = lines.Until(CounterMarker).Select(ReadConstruction).ToList();
        var counterLine = lines.Next().Trim();
        int? counter = counterLine.Length == 0 ? null : Number(counterLine, "building counter");
        lines.SkipPast(StatsMarker);
        lines.Next();
        var savedLine = lines.Next();
        if (!DateTime.TryParse(savedLine, CultureInfo.InvariantCulture, out var savedAt))
        {
            throw new FormatException($"Map refused: \"{Shortened(savedLine)}\" is no date.");
        }

        var map = new KitMap(id, buildings, patches, constructions, counter, savedAt);
        Check(map);
        return map;
    }

    /// <summary>Patches, cannons and damage bars pair with the buildings by position, so the map must give one patch each, in order.</summary>
    private static void Check(KitMap map)
    {
        var standing = map.Buildings.Count + map.Constructions.Count;
        var ground = map.Patches.Count(patch => patch.Type is >= 2 and <= 4);
        if (ground < standing)
        {
            throw new FormatException($"Map refused: {standing} buildings but only {ground} patches of ground.");
        }

        if (map.Buildings.FirstOrDefault(building => !map.Patches.Any(patch => patch.Index == building.Index)) is { } bare)
        {
            throw new FormatException($"Map refused: building {bare.Index} has no patch of ground.");
        }

        for (var i = 1; i < map.Patches.Count; i++)
        {
            if (map.Patches[i].Index <= map.Patches[i - 1].Index)
            {
                throw new FormatException("Map refused: its patches of ground are out of order.");
            }
        }

        if (map.Constructions.FirstOrDefault(site => site.BuildingTime <= 0) is { } timeless)
        {
            throw new FormatException($"Map refused: construction {timeless.Index} has no building time.");
        }
    }

    private static KitMap.Building ReadBuilding(string line)
    {
        var fields = Fields(line, 5);
        return new(Kind(fields[0]), Number(fields[1], "building index"), Position(fields, 2));
    }

    private static KitMap.Grass ReadGrass(string line)
    {
        var fields = Fields(line, 5);
        return new(Number(fields[0], "grass type"), Number(fields[1], "grass index"), Position(fields, 2));
    }

    private static KitMap.Construction ReadConstruction(string line)
    {
        var fields = Fields(line, 8);
        return new(Kind(fields[0]), Number(fields[1], "building index"), Number(fields[2], "building time"), Number(fields[3], "remaining time"),
            Number(fields[4], "storage increase"), Position(fields, 5));
    }

    /// <summary>A kind by name or by number, and only one that the loot tables know.</summary>
    private static eBuilding Kind(string field)
    {
        var name = field.Trim();
        if (!Enum.TryParse<eBuilding>(name, out var kind) || !Enum.IsDefined(kind) || (int)kind >= BuildingKinds)
        {
            throw new FormatException($"Map refused: \"{Shortened(name)}\" is no kind of building here.");
        }

        return kind;
    }

    private static string[] Fields(string line, int count)
    {
        var fields = line.Split(',');
        if (fields.Length < count)
        {
            throw new FormatException($"Map refused: the line \"{Shortened(line)}\" is cut short.");
        }

        return fields;
    }

    private static int Number(string field, string what) =>
        int.TryParse(field.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"Map refused: \"{Shortened(field)}\" is no {what}.");

    private static Vector3 Position(string[] fields, int first) => new(Coordinate(fields[first]), Coordinate(fields[first + 1]), Coordinate(fields[first + 2]));

    private static float Coordinate(string field) =>
        float.TryParse(field.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"Map refused: \"{Shortened(field)}\" is no position.");

    private static string Shortened(string text) => text.Trim() is { Length: > 24 } lengthy ? lengthy[..24] + "..." : text.Trim();

    /// <summary>The map's lines, read in order; a section that never ends is a map cut short.</summary>
    private sealed class Lines(string[] lines)
    {
        private int _next;

        public string Next() => _next < lines.Length ? lines[_next++] : throw CutShort();

        public void SkipPast(string marker)
        {
            while (Next().Trim() != marker)
            {
            }
        }

        public IEnumerable<string> Until(string marker)
        {
            var section = new List<string>();
            for (var line = Next(); line.Trim() != marker; line = Next())
            {
                if (line.Trim().Length > 0)
                {
                    section.Add(line);
                }
            }

            return section;
        }

        private static FormatException CutShort() => new("Map refused: a section marker is missing.");
    }
}
