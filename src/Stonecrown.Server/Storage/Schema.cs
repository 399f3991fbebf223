/*
 * Brings the database's tables up to date and ties the database to one server key, all inside a
 * single Write, so that a failing script undoes the whole run. The one row of the installation
 * table holds how many migrations have run and the key's fingerprint, and both are checked before
 * any script is run.
 */
using System.Data.Common;
using Dapper;
using Stonecrown.Server.Identity;

namespace Stonecrown.Server.Storage;

/// <summary>Brings a database up to date by running, in name order, the files in Migrations that it has not had yet.</summary>
internal static class Schema
{
    /// <summary>
    /// Servers that start together on one PostgreSQL database take this turn one after the other,
    /// so the later one finds the count already raised and skips those scripts.
    /// </summary>
    public static Task Prepare(Database database, ServerKeys keys) => database.Write(sql => Migrate(sql, keys), turn: nameof(Schema));

    private static async Task Migrate(DbConnection sql, ServerKeys keys)
    {
        await sql.ExecuteAsync("CREATE TABLE IF NOT EXISTS installation (migrations INTEGER NOT NULL, key_fingerprint TEXT NOT NULL)");
        // Only an empty table gets a row, so the first key's fingerprint stays and a later start
        // with another key is caught below.
        await sql.ExecuteAsync(
            "INSERT INTO installation SELECT 0, @Fingerprint WHERE NOT EXISTS (SELECT 1 FROM installation)", new { keys.Fingerprint });
        var (applied, fingerprint) = await sql.QuerySingleAsync<(int, string)>("SELECT migrations, key_fingerprint FROM installation");

        var assembly = typeof(Schema).Assembly;
        var migrations = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("Migrations/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        if (applied > migrations.Count)
        {
            throw new InvalidOperationException("The database was written by a newer server.");
        }

        if (fingerprint != keys.Fingerprint)
        {
            throw new InvalidOperationException("The database was set up with another key, without which none of its accounts can log in.");
        }

        // The count is a position in the sorted list: with 2 applied out of 3 files, only the
        // third runs. A new file must therefore sort after those already applied.
        foreach (var name in migrations.Skip(applied))
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(name)!);
            await sql.ExecuteAsync(await script.ReadToEndAsync());
            await sql.ExecuteAsync("UPDATE installation SET migrations = migrations + 1");
        }
    }
}
