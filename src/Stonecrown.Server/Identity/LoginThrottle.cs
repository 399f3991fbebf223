using Dapper;
using Stonecrown.Protocol;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server.Identity;

/// <summary>Stops guessing. Failures count for a name and an address together, so that a stranger can't lock a player out.</summary>
internal sealed class LoginThrottle(Database database, ServerKeys keys, TimeProvider time)
{
    private const int Allowed = 5;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    /// <param name="attempt">Gives the id that the credentials belong to, or null when they are wrong.</param>
    public async Task<string> Guard(Caller caller, string name, Func<Task<string?>> attempt)
    {
        var entry = new { subject = keys.Secrets.Sign($"{caller.Address} {name}"), now = time.Stamp(), until = time.Stamp(Window) };
        var failures = await database.Read(sql => sql.ExecuteScalarAsync<int>(
            "SELECT failures FROM login_failures WHERE subject = @subject AND expires_at > @now", entry));
        Require.That(failures < Allowed, BackendErrorKind.TooManyAttempts, "Too many failed logins. Try again in a few minutes.");

        if (await attempt() is { } id)
        {
            return id;
        }

        await database.Write(sql => sql.ExecuteAsync(
            """
            INSERT INTO login_failures VALUES (@subject, 1, @until)
            ON CONFLICT (subject) DO UPDATE
            SET failures = CASE WHEN login_failures.expires_at > @now THEN login_failures.failures + 1 ELSE 1 END, expires_at = @until
            """,
            entry));
        throw new BackendException(BackendErrorKind.LoginRefused, "These credentials were not accepted.");
    }
}
