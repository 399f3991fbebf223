using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Stonecrown.Protocol;

namespace Stonecrown.Server.Hosting;

internal static class RateLimits
{
    public const string NewAccounts = nameof(NewAccounts);

    /// <summary>One slow hash at a time for each address, so that parallel guesses can't outrun the count of failures.</summary>
    public const string Passwords = nameof(Passwords);

    /// <summary>A player's socket is one request that lasts as long as they stay, so this counts players.</summary>
    public const string Relay = nameof(Relay);

    public static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    public static void Configure(RateLimiterOptions limiter, ServerSettings settings)
    {
        limiter.AddPolicy(NewAccounts, http => RateLimitPartition.GetFixedWindowLimiter(
            AddressOf(http), _ => new() { PermitLimit = settings.NewAccountsPerMinute, Window = TimeSpan.FromMinutes(1) }));
        limiter.AddPolicy(Passwords, http => RateLimitPartition.GetConcurrencyLimiter(
            AddressOf(http), _ => new() { PermitLimit = 1, QueueLimit = 32 }));
        limiter.AddConcurrencyLimiter(Relay, relay => relay.PermitLimit = settings.RelayPlayers);
        limiter.OnRejected = (rejected, _) => new ValueTask(Refusals.Send(rejected.HttpContext, Explain(rejected.HttpContext)));
    }

    private static BackendError Explain(HttpContext http) => http.Request.Path.StartsWithSegments($"/{WebPaths.Relay}")
        ? new(BackendErrorKind.NotAvailable, "The server is full.")
        : new(BackendErrorKind.TooManyAttempts, "Too many requests. Try again in a minute.");
}
