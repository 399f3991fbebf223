using System.Data.Common;
using Dapper;
using Npgsql;

namespace Stonecrown.Server;

internal sealed class PostgresDatabase(string connectionString) : Database
{
    private readonly NpgsqlDataSource _source = NpgsqlDataSource.Create(connectionString);

    public override string InList => "= ANY(@list)";

    public override async Task<T> Read<T>(Func<DbConnection, Task<T>> query)
    {
        await using var connection = await _source.OpenConnectionAsync();
        return await query(connection);
    }

    public override async Task<T> Write<T>(Func<DbConnection, Task<T>> change, string? turn = null)
    {
        await using var connection = await _source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        if (turn is not null)
        {
            await connection.ExecuteAsync("SELECT pg_advisory_xact_lock(hashtextextended(@turn, 0))", new { turn });
        }

        var result = await change(connection);
        await transaction.CommitAsync();
        return result;
    }

    public override ValueTask DisposeAsync() => _source.DisposeAsync();
}
