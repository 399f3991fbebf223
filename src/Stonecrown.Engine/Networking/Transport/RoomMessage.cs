/*
 * Pairs the bytes of one outgoing message with its audience.
 */
namespace Stonecrown.Engine.Networking.Transport;

public readonly record struct RoomMessage(Audience To, ReadOnlyMemory<byte> Payload);
