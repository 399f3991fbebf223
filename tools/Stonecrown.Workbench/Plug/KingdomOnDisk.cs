using Microsoft.Data.Sqlite;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// What a profile holds while no game runs on it: the local save, and the built-in server's copy of it and balances. It is
/// read from a copy of the files, so that reading it changes nothing the next start will see.
/// </summary>
internal sealed class KingdomOnDisk
{
    private static readonly string[] Currencies = ["STONE", "GOLD", "MANA"];

    private KingdomOnDisk()
    {
    }

    /// <summary>The copy in the preferences file proper, not its spare; null when that file is whole but holds none.</summary>
    public SaveRecord? Local { get; private init; }

    public SaveRecord? Cloud { get; private init; }

    /// <summary>Stone, gold and mana as the server keeps them for the player.</summary>
    public IReadOnlyDictionary<string, int> Balances { get; private init; } = new Dictionary<string, int>();

    /// <summary>The battle's hand-off still holds results that the next kingdom will pay out.</summary>
    public bool HasBattleResults => Pending is not null;

    /// <summary>The result that the hand-off keeps and the save that the next start shows has not taken in yet.</summary>
    public KeptResult? Pending { get; private init; }

    public bool RaidManaUsed { get; private init; }

    /// <summary>Whatever is broken on disk: a file that cannot be read, a draft left behind, a damaged database.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>A draft of the preferences was on disk: the plug was pulled in the middle of writing them.</summary>
    public bool WasWriting { get; private init; }

    /// <summary>The kingdom that the next start must show, by the game's own rule for the two copies.</summary>
    public Kingdom? Expected => SaveCopies.CloudWins(Local, Cloud) ? Kingdom.Of(Cloud!, Balances) : Local is null ? null : LocalKingdom;

    private Kingdom LocalKingdom => RaidManaUsed ? Kingdom.Of(Local!, Balances) : Kingdom.Of(Local!);

    public static KingdomOnDisk Read(string profile)
    {
        // The game's own codec reads the files, and it needs a world with the game's content.
        using var world = new Testing.TestWorld(Scenes.GameContent.Catalogue);
        using var copy = new Testing.TemporaryFolder();
        var solo = Path.Combine(profile, "solo");
        var preferences = Path.Combine(solo, "preferences.json");
        List<string> faults = [];
        var values = ReadPreferences(preferences, copy, faults);
        string Text(string key) => values.GetValueOrDefault(key) as string ?? "";
        SaveRecord? local = null;
        if (values.ContainsKey(SaveCopies.LocalKey) && (local = SaveRecord.Unpack(Text(SaveCopies.LocalKey))) is null)
        {
            faults.Add("the local save in the preferences cannot be read");
        }

        var (cloud, balances) = ReadServer(Path.Combine(profile, "server"), copy, faults);
        var disk = new KingdomOnDisk
        {
            Local = local,
            Cloud = cloud,
            Balances = balances,
            Pending = KeptResult.Read(Text(PVPDataTransfer.StorageKey), SaveCopies.CloudWins(local, cloud) ? cloud : local),
            RaidManaUsed = values.GetValueOrDefault("RaidManaUsed") is int and not 0,
            WasWriting = File.Exists(preferences + ".draft"),
        };
        disk.Faults.AddRange(faults);
        return disk;
    }

    /// <summary>The preferences file on its own must be whole: its spare is there for a disk that fails, not for a pulled plug.</summary>
    private static IReadOnlyDictionary<string, object> ReadPreferences(string path, Testing.TemporaryFolder copy, List<string> faults)
    {
        if (!File.Exists(path))
        {
            faults.Add("the preferences file is missing");
            return new Dictionary<string, object>();
        }

        var alone = copy.File("preferences.json");
        File.Copy(path, alone);
        var values = new PreferenceFile(alone).Read();
        if (values.Count == 0)
        {
            faults.Add($"the preferences file is torn or empty ({new FileInfo(path).Length} bytes)");
        }

        return values;
    }

    private static (SaveRecord? Cloud, Dictionary<string, int> Balances) ReadServer(string folder, Testing.TemporaryFolder copy, List<string> faults)
    {
        var database = Path.Combine(folder, "stonecrown.db");
        if (!File.Exists(database))
        {
            faults.Add("the built-in server's database is missing");
            return (null, []);
        }

        foreach (var file in Directory.GetFiles(folder, "stonecrown.db*"))
        {
            File.Copy(file, copy.File(Path.GetFileName(file)));
        }

        var connectionString = new SqliteConnectionStringBuilder { DataSource = copy.File("stonecrown.db"), Pooling = false }.ToString();
        using var sql = new SqliteConnection(connectionString);
        sql.Open();
        using (var check = sql.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            if (check.ExecuteScalar() as string is not "ok" and var verdict)
            {
                faults.Add($"the built-in server's database is damaged: {verdict}");
            }
        }

        SaveRecord? cloud = null;
        using (var read = sql.CreateCommand())
        {
            read.CommandText = "SELECT content FROM cloud_data WHERE name = $name";
            read.Parameters.AddWithValue("$name", CloudCopies.Save);
            if (read.ExecuteScalar() is string content && (cloud = SaveRecord.Unpack(content)) is null)
            {
                faults.Add("the server's copy of the save cannot be read");
            }
        }

        var balances = new Dictionary<string, int>();
        using (var read = sql.CreateCommand())
        {
            read.CommandText = "SELECT currency, amount FROM balances";
            using var rows = read.ExecuteReader();
            while (rows.Read())
            {
                balances[rows.GetString(0).ToUpperInvariant()] = (int)rows.GetInt64(1);
            }
        }

        return (cloud, balances.Where(entry => Currencies.Contains(entry.Key)).ToDictionary());
    }
}
