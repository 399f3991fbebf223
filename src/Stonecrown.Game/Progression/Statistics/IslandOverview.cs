namespace Stonecrown.Game;

/// <summary>One island on the statistics panel's islands page.</summary>
public sealed record IslandOverview(Image Picture, Widget Lock, DevelopmentBars Development);
