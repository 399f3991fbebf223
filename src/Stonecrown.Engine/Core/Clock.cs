namespace Stonecrown.Engine.Core;

/// <summary>The calendar. Journeys replace its source to skip hours and days.</summary>
public static class Clock
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => World.Current.Setup.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => World.Current.Setup.Clock.GetUtcNow().UtcDateTime;
}
