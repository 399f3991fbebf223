using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Framework;

public static partial class PreHelpers
{
    public static double UnixUtcNow() => (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Whole seconds until the next midnight UTC.</summary>
    public static int TimeUntilMidnight() => (int)(TimeSpan.FromDays(1) - Clock.UtcNow.TimeOfDay).TotalSeconds;

    /// <summary>A duration, as "02:05:09".</summary>
    public static string GetClockString(int seconds) => $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    /// <summary>A countdown: "2:05:09", "00:12:05", and "--:--:--" once it has run out.</summary>
    public static string GetTimeString(int remainingTime) => remainingTime switch
    {
        <= 0 => "--:--:--",
        < 3600 => $"00:{remainingTime / 60:00}:{remainingTime % 60:00}",
        _ => $"{remainingTime / 3600}:{remainingTime / 60 % 60:00}:{remainingTime % 60:00}",
    };
}
