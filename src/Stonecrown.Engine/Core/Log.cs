using Microsoft.Extensions.Logging;

namespace Stonecrown.Engine.Core;

/// <summary>The game's log. An error means that something is broken, and fails any test or journey that meets it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    /// <summary>
    /// What only someone following the code cares about: a step of the start for its timeline, or the game's own chatter as
    /// it works. The desktop's log keeps it only when asked to; a line that a player's log keeps says what happened in words.
    /// </summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message, null);

    public static void Warning(string message, Exception? cause = null) => Write(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    private static void Write(LogLevel level, string message, Exception? cause) =>
        World.CurrentOrNull?.Setup.Logger.Log(level, cause, "{Message}", message);
}
