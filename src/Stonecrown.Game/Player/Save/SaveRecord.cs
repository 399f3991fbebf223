using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.News;

namespace Stonecrown.Game.Player.Save;

/// <summary>A whole saved kingdom, the player's own or another's, apart from any scene. docs/saves.md describes the format.</summary>
public sealed class SaveRecord
{
    private const string TimeFormat = "dd/MM/yyyy HH:mm:ss";

    /// <summary>Everything that stands on the five islands, except what is inside a site.</summary>
    public List<SavedObject> Objects { get; init; } = [];

    public List<SavedSite> Sites { get; init; } = [];

    public List<NewsItemContainer> News { get; init; } = [];

    /// <summary>The player's state. Read it through <see cref="SaveMembers"/>.</summary>
    public JsonObject? StatsData { get; init; }

    /// <summary>The local time of writing; the earliest date there is when the record does not say.</summary>
    public DateTime SavedAt
    {
        get => DateTime.TryParseExact(StatsData?.Text("now"), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : default;
        set => StatsData?["now"] = TimeText(value);
    }

    /// <summary>The kingdom that a new player starts with.</summary>
    public static SaveRecord Default() => Parse(BuiltInText.Find("DefaultSaveGame/DefaultSave")!);

    /// <exception cref="FormatException">The text is not a record, or something in it could not be loaded.</exception>
    public static SaveRecord Parse(string json)
    {
        try
        {
            var root = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("A save is one JSON object.");
            var record = new SaveRecord
            {
                Objects =
                [
                    .. root.Entries("BuildingDataList").Select(SavedObject.Read),
                    .. root.Entries("HarvestableDataList").Select(SavedObject.Read).Select(thing => thing.IsDecoration ? thing : thing with { Rot = 0f }),
                    .. root.Entries("DecorDataList").Select(SavedObject.Read),
                    .. root.Entries("StatueDataList").Select(SavedObject.Read),
                ],
                Sites = [.. root.Entries("ConstructionDataList").Select(SavedSite.Read)],
                News = [.. root.Entries("NewsFeedDataList").Select(ReadNews)],
                StatsData = root["StatsData"]?.AsObject(),
            };
            record.RehearseLoad();
            return record;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or ArgumentException or OverflowException)
        {
            throw new FormatException("The save is not a valid record.", fault);
        }
    }

    /// <summary>The record in a stored or downloaded text, or null when that is damaged.</summary>
    public static SaveRecord? Unpack(string compressed)
    {
        try
        {
            return Parse(StringCompressor.DecompressString(compressed));
        }
        catch (FormatException fault)
        {
            Log.Warning("A save could not be read.", fault);
            return null;
        }
    }

    public string Pack() => StringCompressor.CompressString(ToJson());

    /// <remarks>
    /// Of the decorations only the post box goes to "DecorDataList"; the others have always been listed with the harvestables,
    /// where other players' games look for them.
    /// </remarks>
    public string ToJson() => new JsonObject
    {
        ["BuildingDataList"] = List(Objects.Where(thing => thing.IsBuilding).Select(thing => thing.AsBuilding())),
        ["HarvestableDataList"] = List(Objects.Where(IsListedAsHarvestable).Select(thing => thing.AsPlacedObject())),
        ["DecorDataList"] = List(Objects.Where(thing => thing.Type == eBuilding.DecorPostBox).Select(thing => thing.AsPlacedObject())),
        ["StatueDataList"] = List(Objects.Where(thing => thing.IsStatue).Select(thing => thing.AsStatue())),
        ["ConstructionDataList"] = List(Sites.Select(site => site.AsEntry())),
        ["NewsFeedDataList"] = List(News.Select(AsEntry)),
        ["StatsData"] = StatsData?.DeepClone(),
    }.ToJsonString();

    internal static string TimeText(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    internal static JsonArray List(IEnumerable<JsonObject> entries) => [.. entries];

    private static bool IsListedAsHarvestable(SavedObject thing) => !thing.IsBuilding && !thing.IsStatue && thing.Type != eBuilding.DecorPostBox;

    private static NewsItemContainer ReadNews(JsonObject entry) =>
        new(entry.Member<eNewsType>("NewsType"), entry.Whole("TypeID"), entry.Whole("Level"), entry.Whole("IslandIdx"))
        {
            DisplayName = entry.Text("DisplayName"),
            BackendId = entry.Text("AccountID"),
            Stone = entry.Whole("StoneR"),
            Gold = entry.Whole("GoldR"),
        };

    private static JsonObject AsEntry(NewsItemContainer news) => new()
    {
        ["NewsType"] = news.m_type.ToString(),
        ["TypeID"] = news.m_typeID,
        ["Level"] = news.m_level,
        ["IslandIdx"] = news.m_islandIdx,
        ["DisplayName"] = news.DisplayName is "" ? null : news.DisplayName,
        ["AccountID"] = news.BackendId is "" ? null : news.BackendId,
        ["StoneR"] = news.Stone,
        ["GoldR"] = news.Gold,
    };

    /// <summary>Reads the player's state into a spare, so that damage shows before half a kingdom has been loaded from it.</summary>
    private void RehearseLoad()
    {
        if (StatsData is { } data)
        {
            StatsReader.Read(data, new Stats());
            _ = (GameWideState.Read(data), SavedAt);
        }
    }
}
