/*
 * Starts the game from the command line and turns the outcome into an exit code. Main first gives
 * WindowsStart the chance to run the program again and takes its code if there is one; otherwise
 * Run parses the options and hands them to Play. The parsers check the server and size before the
 * game starts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Stonecrown.Desktop;

internal static class Program
{
    private const int SmallestSide = 240;
    private const int LargestSide = 16384;

    [STAThread]
    private static int Main(string[] arguments)
    {
        var held = WindowsStart.HoldOutput();
        var code = WindowsStart.StartAgainUnderWine(arguments) ?? Run(arguments);
        // Comes after the run, because it needs to know whether the code was a failure.
        WindowsStart.ShowHeld(held, failed: code != 0);
        return code;
    }

    private static int Run(string[] arguments)
    {
        var profile = new Option<string>("--profile") { HelpName = "DIR", Description = "Where saves and logs are kept." };
        var server = new Option<Uri?>("--server") { HelpName = "URL", Description = "A shared server.", CustomParser = ParseServer };
        var size = new Option<(int, int)?>("--size") { HelpName = "WxH", Description = "The size of the window.", CustomParser = ParseSize };
        var developer = new Option<bool>("--developer") { Description = "Offer the debug panel and the developer keys, and log presses." };
        var command = new RootCommand("Stonecrown: build a kingdom, raise dragons and go to battle.") { profile, server, size, developer };
        // Runs only if the arguments parse without errors. Options left out arrive as null or
        // false, and only the profile is given a default here.
        command.SetAction(parsed =>
            Play(new(parsed.GetValue(profile) ?? UsualProfile, parsed.GetValue(server), parsed.GetValue(size), parsed.GetValue(developer))));
        return command.Parse(arguments).Invoke();
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet.
    /// </summary>
    private static string UsualProfile => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Stonecrown");

    private static int Play(LaunchOptions options)
    {
        try
        {
            Launcher.Play(options);
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            return address;
        }

        argument.AddError("--server takes an address that starts with http:// or https://.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // The pattern wants exactly two sides in range. Text that is no number counts as 0 and so
        // falls below the minimum: 1280X720 passes, while 200x720, 1280x and 1280x720x2 are
        // refused.
        if (argument.Tokens[0].Value.Split('x', 'X').Select(side => int.TryParse(side, out var length) ? length : 0).ToArray() is
            [>= SmallestSide and <= LargestSide and var width, >= SmallestSide and <= LargestSide and var height])
        {
            return (width, height);
        }

        argument.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x720.");
        return null;
    }
}
