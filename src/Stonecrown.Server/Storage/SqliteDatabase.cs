/*
 * Reads run on connections taken from a bag of idle ones, while writes pass through a channel to
 * one background task that commits them in groups. Write waits on its change's Done, which is set
 * after the group's COMMIT, or earlier with the error if that change fails by itself. DisposeAsync
 * closes the queue, lets the writer finish what is in it, and only then closes the idle
 * connections.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using System.Threading.Channels;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Stonecrown.Server.Storage;

/// <summary>SQLite takes one writer at a time, so changes queue up, and those waiting together share one flush to disk.</summary>
internal sealed class SqliteDatabase : Database
{
    private const int ChangesPerCommit = 64;

    private readonly string _connectionString;
    private readonly ConcurrentBag<SqliteConnection> _idle = [];
    private readonly Channel<Change> _changes = Channel.CreateUnbounded<Change>(new() { SingleReader = true });
    private readonly Task _writer;

    public SqliteDatabase(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        // Foreign keys are enforced per connection in SQLite, so the string asks for them each
        // time. With the library's pooling off, Dispose really closes a connection, which Commit
        // relies on to roll back.
        _connectionString = new SqliteConnectionStringBuilder { DataSource = file, ForeignKeys = true, Pooling = false }.ToString();
        _writer = Task.Run(WriteQueuedChanges);
    }

    public override string InList => "IN @list";

    public override async Task<T> Read<T>(Func<DbConnection, Task<T>> query)
    {
        var connection = TakeConnection();
        try
        {
            return await query(connection);
        }
        finally
        {
            // The connection goes back even after a failed query, so a query must leave no
            // transaction open on it.
            _idle.Add(connection);
        }
    }

    public override async Task<T> Write<T>(Func<DbConnection, Task<T>> change, string? turn = null)
    {
        T result = default!;
        // Change carries no result type, so the lambda stores the result here, to be read once
        // Done completes. Continuations run asynchronously so that a caller's code does not hold
        // up the writer task.
        var queued = new Change(async sql => result = await change(sql), new(TaskCreationOptions.RunContinuationsAsynchronously));
        await _changes.Writer.WriteAsync(queued);
        await queued.Done.Task;
        return result;
    }

    public override async ValueTask DisposeAsync()
    {
        _changes.Writer.TryComplete();
        await _writer;
        while (_idle.TryTake(out var connection))
        {
            connection.Dispose();
        }
    }

    private SqliteConnection TakeConnection()
    {
        if (!_idle.TryTake(out var connection))
        {
            connection = new SqliteConnection(_connectionString);
            connection.Open();
            // WAL lets reads go on during a write, and FULL flushes the log at each commit, so a
            // completed Write survives a power cut.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        }

        return connection;
    }

    private async Task WriteQueuedChanges()
    {
        var group = new List<Change>();
        while (await _changes.Reader.WaitToReadAsync())
        {
            // Takes only what is already waiting, so a lone change is not delayed; 100 waiting
            // changes become a group of 64 and one of 36.
            while (group.Count < ChangesPerCommit && _changes.Reader.TryRead(out var change))
            {
                group.Add(change);
            }

            try
            {
                await Commit(group);
                // A change that failed in Apply has its exception already, and the Try form leaves
                // that in place.
                group.ForEach(change => change.Done.TrySetResult());
            }
            catch (Exception error)
            {
                // Here the group as a whole failed, so its remaining changes all fail with the
                // same error, and the loop goes on to the next group.
                group.ForEach(change => change.Done.TrySetException(error));
            }

            group.Clear();
        }
    }

    private async Task Commit(List<Change> group)
    {
        var connection = TakeConnection();
        try
        {
            // Takes the write lock at once, not at the first writing statement, when a change
            // might already have read.
            connection.Execute("BEGIN IMMEDIATE");
            foreach (var change in group)
            {
                await Apply(connection, change);
            }

            connection.Execute("COMMIT");
            _idle.Add(connection);
        }
        catch
        {
            // Closing rolls back whatever is left of the transaction.
            connection.Dispose();
            throw;
        }
    }

    private static async Task Apply(SqliteConnection connection, Change change)
    {
        // The savepoint lets one failing change be undone alone while the others in its group
        // still commit.
        connection.Execute("SAVEPOINT change");
        try
        {
            await change.Run(connection);
        }
        catch (Exception error)
        {
            change.Done.SetException(error);
            connection.Execute("ROLLBACK TO change");
        }

        // ROLLBACK TO leaves the savepoint open, so it is released after a failure as well.
        connection.Execute("RELEASE change");
    }

    private sealed record Change(Func<DbConnection, Task> Run, TaskCompletionSource Done);
}
