using System.ComponentModel;
using System.Reflection;
using System.Text;

namespace Stonecrown.Server;

/// <summary>
/// What the server's program answers without starting: its help and its version. Someone who runs it only to see what it is
/// must be told, not find a data folder made and a port taken.
/// </summary>
internal static class ServerCommandLine
{
    private const string ProgramName = "Stonecrown.Server";

    /// <summary>The text to print and stop with, or null when the arguments are settings and the server is to start.</summary>
    public static string? Answer(IReadOnlyList<string> arguments) =>
        arguments.Any(argument => argument is "--help" or "-h" or "-?" or "/?") ? Help()
        : arguments.Contains("--version") ? Version
        : null;

    public static string Version =>
        typeof(ServerSettings).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    private static string Help()
    {
        var defaults = new ServerSettings();
        var settings = typeof(ServerSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(setting => setting.CanWrite)
            .Select(setting => (Name: $"--{setting.Name} {Placeholder(setting.PropertyType)}", What: Described(setting, defaults)))
            .Append((Name: "--help", What: "Show this and stop."))
            .Append((Name: "--version", What: "Show the version and stop."))
            .ToList();
        var width = settings.Max(setting => setting.Name.Length) + 2;

        var help = new StringBuilder();
        help.AppendLine($"Stonecrown's server {Version}: accounts, cloud saves, leaderboards and live battles for players who share it.");
        help.AppendLine("The game needs none of this to play alone: it runs a server of its own inside itself.");
        help.AppendLine();
        help.AppendLine($"Usage: {ProgramName} [--Setting value]...");
        help.AppendLine("Each setting may be given in the environment instead, as STONECROWN_SERVER_Setting.");
        help.AppendLine();
        settings.ForEach(setting => help.AppendLine($"  {setting.Name.PadRight(width)}{setting.What}"));
        return help.ToString().TrimEnd();
    }

    private static string Placeholder(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) == typeof(int) ? "NUMBER" : type == typeof(bool) ? "true|false" : "TEXT";

    /// <summary>What the setting is, with its default where it has one.</summary>
    private static string Described(PropertyInfo setting, ServerSettings defaults)
    {
        var what = setting.GetCustomAttribute<DescriptionAttribute>()?.Description
            ?? throw new InvalidOperationException($"The setting {setting.Name} says nothing about itself.");
        return setting.GetValue(defaults) switch
        {
            null => what,
            bool flag => $"{what} By default {(flag ? "true" : "false")}.",
            var value => $"{what} By default {value}.",
        };
    }
}
