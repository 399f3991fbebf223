namespace Stonecrown.Game.Services.Analytics;

/// <summary>Whom an event record speaks for: this player, or the beaten opponent of a live battle.</summary>
public sealed record AnalyticsSubject(string Platform, string OsVersion, string UserId, string AppVersion, int? KingdomLevel, int Stars);
