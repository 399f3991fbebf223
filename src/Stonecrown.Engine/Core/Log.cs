using Microsoft.Extensions.Logging;

namespace Stonecrown.Engine;

/// <summary>The game's log. An error means that something is broken, and fails any test or journey that meets it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message, Exception? cause = null) => Write(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    private static void Write(LogLevel level, string message, Exception? cause) =>
        World.CurrentOrNull?.Setup.Logger.Log(level, cause, "{Message}", message);
}
