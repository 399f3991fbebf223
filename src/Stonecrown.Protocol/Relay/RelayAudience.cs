namespace Stonecrown.Protocol.Relay;

/// <summary>Who in the room gets a message.</summary>
public enum RelayAudience : byte
{
    Master,
    Others,

    /// <summary>The sender too, in its place among everybody's messages.</summary>
    Everybody,
}
