namespace Stonecrown.Protocol;

public sealed record ProductAvailability(string Key, bool Available);
