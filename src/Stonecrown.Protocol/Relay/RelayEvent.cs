namespace Stonecrown.Protocol.Relay;

/// <summary>Everything the relay tells a client comes in one ordered stream of these.</summary>
/// <param name="Player">A seat in the room, 1 or 2.</param>
/// <param name="Master">The master's seat once this has happened.</param>
/// <param name="Text">A nickname, or the reason for a refusal.</param>
public sealed record RelayEvent(RelayEventKind Kind, int Player = 0, int Master = 0, string? Text = null, byte[]? Batch = null);
