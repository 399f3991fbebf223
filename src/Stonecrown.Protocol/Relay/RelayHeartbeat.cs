namespace Stonecrown.Protocol.Relay;

public static class RelayHeartbeat
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    /// <summary>Either end gives the other up after this much silence.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
}
