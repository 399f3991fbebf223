using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Stonecrown.Desktop;

/// <summary>What a start on Windows settles before the game proper: where the command line's answers go, and Wine's one need.</summary>
internal static unsafe partial class WindowsStart
{
    private const string WriteXorExecute = "DOTNET_EnableWriteXorExecute";
    private const int StandardOutput = -11;
    private const uint ParentProcess = uint.MaxValue;

    /// <summary>
    /// A windowed program starts with nowhere to print. What the command line answers (help, the version, a mistake in the
    /// arguments, why the game cannot start) goes to the console of whatever started the game when there is one, and is
    /// otherwise held for <see cref="ShowHeld"/>.
    /// </summary>
    public static StringWriter? HoldOutput()
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) is not (0 or -1) || AttachConsole(ParentProcess) != 0)
        {
            return null;
        }

        var held = new StringWriter();
        Console.SetOut(held);
        Console.SetError(held);
        return held;
    }

    /// <summary>Shows what was held in a message box, which needs no window of the game's.</summary>
    public static void ShowHeld(StringWriter? held, bool failed)
    {
        if (held?.ToString().Trim() is { Length: > 0 } text)
        {
            var kind = failed ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;
            SDL_ShowSimpleMessageBox(kind, "Stonecrown", text, (SDL_Window*)null);
        }
    }

    /// <summary>
    /// Wine cannot give .NET memory that is mapped writable and executable by turns, which .NET does by default, and .NET
    /// reads the setting that stops it only as it starts. So under Wine without it the game starts itself again with it, and
    /// this start waits for that one and passes on its exit code; null when this start is to go on.
    /// </summary>
    public static int? StartAgainUnderWine(string[] arguments)
    {
        if (!OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(WriteXorExecute) == "0" || !IsWine())
        {
            return null;
        }

        var again = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, Environment = { [WriteXorExecute] = "0" } };
        foreach (var argument in arguments)
        {
            again.ArgumentList.Add(argument);
        }

        try
        {
            using var game = Process.Start(again)!;
            game.WaitForExit();
            return game.ExitCode;
        }
        catch (Win32Exception failure)
        {
            Console.Error.WriteLine($"Under Wine the game needs {WriteXorExecute}=0 in its environment, and could not start again with it: {failure.Message}");
            return null;
        }
    }

    /// <summary>Wine's own library of the system's calls has an export that Windows' lacks.</summary>
    private static bool IsWine() => NativeLibrary.TryLoad("ntdll.dll", out var system) && NativeLibrary.TryGetExport(system, "wine_get_version", out _);

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32")]
    private static partial int AttachConsole(uint process);
}
