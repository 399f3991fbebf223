namespace Stonecrown.Protocol.Relay;

/// <summary>The relay only routes: what the payload means is between the players.</summary>
public readonly record struct RelayMessage(RelayAudience Audience, ReadOnlyMemory<byte> Payload);
