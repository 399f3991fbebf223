/*
 * Deletes expired records from three tables when the host starts and then every hour, until the
 * host stops and cancels the wait.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Hosting;

/// <summary>Forgets what the privacy page promises to forget.</summary>
internal sealed class Housekeeping(Database database, TimeProvider time, ILogger log) : BackgroundService
{
    private static readonly TimeSpan Retention = TimeSpan.FromDays(30);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var hourly = new PeriodicTimer(TimeSpan.FromHours(1));
        do
        {
            try
            {
                await Sweep();
            }
            catch (DbException error)
            {
                // A database error only postpones the work to the next hour. Uncaught, it would
                // end the loop and, by default, stop the host.
                log.LogWarning(error, "Old records could not be removed this time.");
            }
        }
        while (await hourly.WaitForNextTickAsync(stoppingToken));
    }

    /// <summary>
    /// Analytics and messages go 30 days after they arrived, redeemed or not; login failures carry
    /// their own expiry time.
    /// </summary>
    private Task Sweep() => database.Write(sql => sql.ExecuteAsync(
        """
        DELETE FROM analytics WHERE received_at < @cutoff;
        DELETE FROM messages WHERE sent_at < @cutoff;
        DELETE FROM login_failures WHERE expires_at < @now
        """,
        new { now = time.Stamp(), cutoff = time.Stamp(-Retention) }));
}
