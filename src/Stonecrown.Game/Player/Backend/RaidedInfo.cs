namespace Stonecrown.Game.Player.Backend;

/// <summary>One raid suffered.</summary>
public sealed record RaidedInfo(string BackendId, string DisplayName, int Stone, int Gold);
