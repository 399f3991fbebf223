using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Stonecrown.Journeys;

public sealed partial class Playthrough
{
    /// <summary>How many of the analytics records that the server has kept hold this quoted value, such as a type or a token.</summary>
    public int ServerAnalytics(string value) => ServerAnalyticsRecords(value).Count;

    /// <summary>The analytics records that the server has kept which hold this quoted value, oldest first.</summary>
    public List<JsonObject> ServerAnalyticsRecords(string value)
    {
        var file = Directory.GetFiles(Server.Settings.DataFolder, "*.db*", SearchOption.AllDirectories).First(path => path.EndsWith(".db", StringComparison.Ordinal));
        using var connection = new SqliteConnection($"Data Source={file}");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT record FROM analytics WHERE record LIKE $value ORDER BY received_at";
        query.Parameters.AddWithValue("$value", $"%\"{value}\"%");
        using var reader = query.ExecuteReader();
        List<JsonObject> records = [];
        while (reader.Read())
        {
            records.Add(JsonNode.Parse(reader.GetString(0))!.AsObject());
        }

        return records;
    }
}
