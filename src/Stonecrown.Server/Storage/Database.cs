using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Stonecrown.Server;

/// <summary>The server's SQL is what SQLite and PostgreSQL have in common. The few differences are members of this class.</summary>
internal abstract class Database : IAsyncDisposable
{
    /// <summary>Follows a column to match it against the array parameter <c>@list</c>.</summary>
    public abstract string InList { get; }

    public static Database For(ServerSettings settings, ILoggerFactory logs) => string.IsNullOrEmpty(settings.Database)
        ? new SqliteDatabase(Path.Combine(settings.DataFolder, "stonecrown.db"))
        : new PostgresDatabase(settings.Database, logs.CreateLogger<PostgresDatabase>());

    public static bool IsDuplicate(DbException error) => error is SqliteException { SqliteExtendedErrorCode: 1555 or 2067 } or { SqlState: "23505" };

    /// <summary>Every foreign key in the schema points at an account.</summary>
    public static bool IsMissingAccount(DbException error) => error is SqliteException { SqliteExtendedErrorCode: 787 } or { SqlState: "23503" };

    public abstract Task<T> Read<T>(Func<DbConnection, Task<T>> query);

    /// <summary>Runs <paramref name="change"/> as a whole or not at all, and completes once it is safely on disk.</summary>
    /// <param name="turn">Changes that name the same turn, usually an account id, run one after the other, across servers too.</param>
    public abstract Task<T> Write<T>(Func<DbConnection, Task<T>> change, string? turn = null);

    public Task Write(Func<DbConnection, Task> change, string? turn = null) => Write(
        async sql =>
        {
            await change(sql);
            return true;
        },
        turn);

    public abstract ValueTask DisposeAsync();
}
