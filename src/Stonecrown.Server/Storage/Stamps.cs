namespace Stonecrown.Server.Storage;

/// <summary>Times are stored as Unix milliseconds, which both databases keep and compare alike.</summary>
internal static class Stamps
{
    public static long Stamp(this TimeProvider time, TimeSpan fromNow = default) => (time.GetUtcNow() + fromNow).ToUnixTimeMilliseconds();

    public static DateTimeOffset ToDate(long stamp) => DateTimeOffset.FromUnixTimeMilliseconds(stamp);
}
