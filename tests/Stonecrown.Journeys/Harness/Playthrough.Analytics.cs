using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Stonecrown.Journeys;

public sealed partial class Playthrough
{
    /// <summary>How many of the analytics records that the server has kept hold this quoted value, such as a type or a token.</summary>
    public int ServerAnalytics(string value)
    {
        var file = Directory.GetFiles(Server.Settings.DataFolder, "*.db*", SearchOption.AllDirectories).First(path => path.EndsWith(".db", StringComparison.Ordinal));
        using var connection = new SqliteConnection($"Data Source={file}");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT COUNT(*) FROM analytics WHERE record LIKE $value";
        query.Parameters.AddWithValue("$value", $"%\"{value}\"%");
        return Convert.ToInt32(query.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
