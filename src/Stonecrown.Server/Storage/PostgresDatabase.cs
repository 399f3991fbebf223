using System.Data.Common;
using Dapper;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Stonecrown.Server.Storage;

/// <summary>
/// While PostgreSQL is out of reach, whatever meets it fails as a <see cref="DatabaseOutageException"/>. The log notes the
/// outage once, with its cause, and once more when the database answers again, however many requests meet it meanwhile.
/// </summary>
internal sealed class PostgresDatabase(string connectionString, ILogger log) : Database
{
    private const int MostTries = 3;

    private readonly NpgsqlDataSource _source = NpgsqlDataSource.Create(connectionString);
    private int _isOut;

    public override string InList => "= ANY(@list)";

    public override Task<T> Read<T>(Func<DbConnection, Task<T>> query) => Watched(async attempt =>
    {
        await using var connection = await _source.OpenConnectionAsync();
        attempt.HasConnection = true;
        return await query(connection);
    });

    public override Task<T> Write<T>(Func<DbConnection, Task<T>> change, string? turn = null) => Watched(async attempt =>
    {
        await using var connection = await _source.OpenConnectionAsync();
        attempt.HasConnection = true;
        await using var transaction = await connection.BeginTransactionAsync();
        if (turn is not null)
        {
            await connection.ExecuteAsync("SELECT pg_advisory_xact_lock(hashtextextended(@turn, 0))", new { turn });
        }

        var result = await change(connection);
        attempt.IsCommitting = true;
        await transaction.CommitAsync();
        return result;
    });

    public override ValueTask DisposeAsync() => _source.DisposeAsync();

    /// <summary>
    /// A connection that could not be made or was lost, the database shutting down or refusing connections for now, and the
    /// passing failures that PostgreSQL itself calls transient.
    /// </summary>
    internal static bool IsOutage(Exception error) => error is PostgresException { SqlState: var state }
        ? state.StartsWith("08", StringComparison.Ordinal) || state.StartsWith("57P", StringComparison.Ordinal) || ((NpgsqlException)error).IsTransient
        : error is NpgsqlException { IsTransient: true } or NpgsqlException { InnerException: IOException or TimeoutException };

    /// <summary>
    /// A restart of the database leaves the pool holding connections to the server that stopped, which fail at their first
    /// use though the database answers again. So a request that lost a connection before committing anything empties the pool
    /// and is made again on a fresh connection, a few times at most; only a request that could not connect at all, or failed
    /// on fresh connections too, finds the database out of reach.
    /// </summary>
    private async Task<T> Watched<T>(Func<Attempt, Task<T>> work)
    {
        T result;
        try
        {
            for (var tries = 1; ; tries++)
            {
                var attempt = new Attempt();
                try
                {
                    result = await work(attempt);
                    break;
                }
                catch (Exception error) when (tries < MostTries && IsOutage(error) && !attempt.IsCommitting
                    && (attempt.HasConnection || error.InnerException is IOException))
                {
                    _source.Clear();
                }
            }
        }
        catch (Exception error) when (IsOutage(error))
        {
            if (Interlocked.Exchange(ref _isOut, 1) == 0)
            {
                log.LogError("The database is out of reach: {Cause}", Describe(error));
            }

            throw new DatabaseOutageException(error);
        }

        if (Interlocked.Exchange(ref _isOut, 0) == 1)
        {
            log.LogInformation("The database answers again.");
        }

        return result;
    }

    /// <summary>The cause, without the stack: Npgsql's own message, and beneath it the socket's.</summary>
    private static string Describe(Exception error) =>
        error.InnerException is { } inner && inner.Message != error.Message ? $"{error.Message} ({inner.Message})" : error.Message;

    /// <summary>How far one try of a request got: with a connection in hand, and with its commit on the way, whose outcome a lost line leaves unknown.</summary>
    private sealed class Attempt
    {
        public bool HasConnection { get; set; }

        public bool IsCommitting { get; set; }
    }
}
