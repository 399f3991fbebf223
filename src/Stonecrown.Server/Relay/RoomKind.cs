namespace Stonecrown.Server.Relay;

/// <summary>Players meet only in a room of the kind that they ask for.</summary>
internal readonly record struct RoomKind(string GameVersion, string Property, int Value);
