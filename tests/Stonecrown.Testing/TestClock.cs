namespace Stonecrown.Testing;

/// <summary>A calendar that moves only when told to. Its timers are real ones, so a server can share it.</summary>
public sealed class TestClock : TimeProvider
{
    private long _ticks = new DateTime(2027, 3, 10, 9, 0, 0, DateTimeKind.Utc).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
