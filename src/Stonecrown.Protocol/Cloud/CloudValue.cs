namespace Stonecrown.Protocol.Cloud;

/// <summary>Holds either a text or a flag.</summary>
public sealed record CloudValue(string Key, string? Text = null, bool? Flag = null);
