namespace Stonecrown.Protocol.Inventory;

/// <summary>Asks for the oldest hundred unread messages of the last so many seconds.</summary>
public sealed record InboxQuery(int SinceSeconds);
