namespace Stonecrown.Game.Services.Analytics;

/// <summary>The keys and values of one record, in the order in which the event service expects them.</summary>
public sealed class AnalyticsRecord : OrderedDictionary<string, object>;
