namespace Stonecrown.Engine;

public readonly record struct RoomMessage(Audience To, ReadOnlyMemory<byte> Payload);
