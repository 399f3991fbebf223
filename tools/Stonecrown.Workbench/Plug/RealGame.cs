using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Desktop.Windowing;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// The executable as a player starts it, on a profile of its own, in a real window. It is played only through that window,
/// with the system's own pointer and keys, and it is ended as a pulled plug ends it.
/// </summary>
internal sealed partial class RealGame : IDisposable
{
    public const string LogName = "game.log";

    /// <summary>What the game logs as it makes a save.</summary>
    public const string Saving = "Saving the kingdom";

    private static readonly TimeSpan WindowPatience = TimeSpan.FromSeconds(40);

    /// <summary>How a kept timeline ends each line of the log: the runtime's compiling so far.</summary>
    private const string TimelineNote = " [compiled ";

    private readonly Process _process;
    private readonly string? _windowName;
    private readonly string _log;
    private string? _window;
    private string? _desktop;
    private readonly Lock _pictureGate = new();
    private WindowPicture? _pictures;

    /// <summary>The Linux build, on the .NET that runs the workbench, playing alone or on <paramref name="server"/>.</summary>
    /// <param name="isDeveloper">Started with <c>--developer</c>, which logs every press and release that reaches the game.</param>
    /// <param name="keepsTimeline">The log keeps the game's own chatter too, such as each frame far over its budget and what it did.</param>
    public RealGame(string profile, (int Width, int Height) size, Uri? server = null, bool isDeveloper = false, bool keepsTimeline = false)
        : this(WithTimeline(new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--profile", profile, "--size", $"{size.Width}x{size.Height}", .. server is null ? Array.Empty<string>() : ["--server", server.AbsoluteUri], .. isDeveloper ? ["--developer"] : Array.Empty<string>()]), keepsTimeline), profile)
    {
    }

    /// <summary>Whatever <paramref name="start"/> starts, which must play on <paramref name="profile"/>.</summary>
    /// <param name="windowName">
    /// Under Wine the game starts itself again, in a process that is no child of this one, so its window is found by this name.
    /// </param>
    public RealGame(ProcessStartInfo start, string profile, string? windowName = null)
    {
        _windowName = windowName;
        _log = Path.Combine(profile, LogName);
        (start.RedirectStandardError, start.RedirectStandardOutput) = (true, true);
        (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["DBUS_SESSION_BUS_ADDRESS"]) = ("dummy", "disabled:");
        LaunchedAt = DateTime.Now;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Remember(line.Data);
        _process.ErrorDataReceived += (_, line) => Remember(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public DateTime LaunchedAt { get; }

    /// <summary>A line of the log as the game wrote it, less what a kept timeline adds to every line.</summary>
    public static string Said(string line) => line.IndexOf(TimelineNote, StringComparison.Ordinal) is >= 0 and var note ? line[..note] : line;

    public bool HasEnded => _process.HasExited;

    public int? ExitCode => _process.HasExited ? _process.ExitCode : null;

    /// <summary>What the process printed, which a healthy game never does.</summary>
    public List<string> Printed { get; } = [];

    /// <summary>The lines of this run's log so far. The game writes every line through at once.</summary>
    public string[] LogLines()
    {
        try
        {
            using var reader = new StreamReader(new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
    }

    public bool HasLogged(string text) => LogLines().Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>When the last line holding <paramref name="text"/> was written.</summary>
    public DateTime? LastLogged(string text) => LogLines().LastOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } line ? TimeOf(line) : null;

    public static DateTime? TimeOf(string line) =>
        line.Length >= 23 && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;

    /// <summary>Waits for the line, and gives up when the game ends or the time runs out.</summary>
    /// <param name="after">Only a line written after this counts.</param>
    public bool WaitForLog(string text, TimeSpan patience, DateTime? after = null)
    {
        bool IsThere() => LastLogged(text) is { } when && (after is null || when >= after);
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience && !HasEnded; Thread.Sleep(1))
        {
            if (IsThere())
            {
                return true;
            }
        }

        return IsThere();
    }

    /// <summary>The game's window, once it is on the screen.</summary>
    public bool FindWindow()
    {
        for (var waited = Stopwatch.StartNew(); _window is null && waited.Elapsed < WindowPatience && !HasEnded; Thread.Sleep(50))
        {
            _window = Xdotool("search", "--onlyvisible", "--pid", _process.Id.ToString(CultureInfo.InvariantCulture)).FirstOrDefault()
                ?? (_windowName is null ? null : Xdotool("search", "--onlyvisible", "--name", $"^{_windowName}$").FirstOrDefault());
        }

        if (_window is not null)
        {
            Xdotool("windowfocus", "--sync", _window);
        }

        return _window is not null;
    }

    public void Click(int x, int y) => Hands("mousemove", "--window", _window!, $"{x}", $"{y}", "click", "1");

    public void DoubleClick(int x, int y) => Hands("mousemove", "--window", _window!, $"{x}", $"{y}", "click", "--repeat", "2", "--delay", "80", "1");

    public void Drag((int X, int Y) from, (int X, int Y) to) => Hands(
        "mousemove", "--window", _window!, $"{from.X}", $"{from.Y}", "mousedown", "1", "sleep", "0.08",
        "mousemove", "--window", _window!, $"{(from.X + to.X) / 2}", $"{(from.Y + to.Y) / 2}", "sleep", "0.08",
        "mousemove", "--window", _window!, $"{to.X}", $"{to.Y}", "sleep", "0.08", "mouseup", "1");

    public void Press(string key) => Hands("key", key);

    public void Grab(int x, int y) => Hands("mousemove", "--window", _window!, $"{x}", $"{y}", "mousedown", "1");

    public void MoveTo(int x, int y) => Hands("mousemove", "--window", _window!, $"{x}", $"{y}");

    public void Release() => Hands("mouseup", "1");

    public void Type(string text) => Hands("type", "--delay", "60", text);

    /// <summary>Gives the focus to the desktop behind the window, or back to the window.</summary>
    public void Focus(bool onTheGame) => Hands("windowfocus", onTheGame ? _window! : _desktop ??= Desktop());

    /// <summary>Takes the focus away, which makes the game save, and gives it back once that save is on disk.</summary>
    /// <returns>False when no save reached <paramref name="preferences"/> in time.</returns>
    public bool SaveByLosingFocus(string preferences, TimeSpan patience)
    {
        var asked = DateTime.Now;
        var written = File.GetLastWriteTime(preferences);
        Focus(onTheGame: false);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience && !(LastLogged(Saving) > asked && File.GetLastWriteTime(preferences) > written))
        {
            Thread.Sleep(20);
        }

        Thread.Sleep(200);
        Focus(onTheGame: true);
        return clock.Elapsed < patience;
    }

    /// <summary>
    /// Asks the game to quit as the system does when it shuts down, which the game takes as a closed window; a bare X server
    /// has no window manager to turn Alt+F4 into that.
    /// </summary>
    /// <returns>The exit code, or null when the game was still running when the time ran out.</returns>
    public int? Terminate(TimeSpan patience)
    {
        if (!_process.HasExited)
        {
            _ = SendSignal(_process.Id, Terminated);
        }

        return _process.WaitForExit(patience) ? _process.ExitCode : null;
    }

    /// <summary>Waits for the game to end by itself.</summary>
    public bool WaitForExit(TimeSpan patience) => _process.WaitForExit(patience);

    /// <summary>Asks the game to quit as a player closes its window, and waits for it to go.</summary>
    /// <returns>The exit code, or null when the game was still running when the time ran out.</returns>
    public int? Close(TimeSpan patience)
    {
        // Keys sent to a window that lacks the focus are marked as sent, and Wine ignores them.
        Hands("windowfocus", "--sync", _window!);
        Hands("key", "alt+F4");
        return _process.WaitForExit(patience) ? _process.ExitCode : null;
    }

    /// <summary>A picture of the window as it is, or null when there is none to take. One display connection serves every thread in turn.</summary>
    public SKBitmap? Picture()
    {
        lock (_pictureGate)
        {
            if (_window is null || HasEnded)
            {
                return null;
            }

            _pictures ??= WindowPicture.Open() ?? throw new InvalidOperationException($"No X display answers at DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, so the window cannot be seen.");
            return _pictures.Take(_window);
        }
    }

    /// <summary>Writes a picture of the window as it is to a PNG file, when there is one to take.</summary>
    public void Photograph(string path)
    {
        using var picture = Picture();
        if (picture is not null)
        {
            using var file = File.Create(path);
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }

    private static ProcessStartInfo WithTimeline(ProcessStartInfo start, bool keepsTimeline)
    {
        if (keepsTimeline)
        {
            start.Environment[Launcher.TimelineSwitch] = "1";
        }

        return start;
    }

    /// <summary>SIGKILL: nothing in the game runs after it.</summary>
    public DateTime Kill()
    {
        var at = DateTime.Now;
        if (!_process.HasExited)
        {
            _process.Kill();
        }

        _process.WaitForExit();
        return at;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        lock (_pictureGate)
        {
            _pictures?.Dispose();
            _pictures = null;
        }
    }

    /// <summary>The root window: the only one at depth 0.</summary>
    private static string Desktop() => Xdotool("search", "--maxdepth", "0", "--name", "").First();

    /// <summary>Plays <paramref name="arguments"/> as one run of xdotool, so that its sleeps time the acts between them.</summary>
    /// <remarks>A window named <c>%WINDOW%</c> is the game's.</remarks>
    public void Act(params string[] arguments) => Hands([.. arguments.Select(argument => argument == "%WINDOW%" ? _window! : argument)]);

    private void Hands(params string[] arguments)
    {
        if (_window is not null && !HasEnded)
        {
            Xdotool(arguments);
        }
    }

    private const int Terminated = 15;

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int process, int signal);

    private static List<string> Xdotool(params string[] arguments) => Run("xdotool", arguments);

    private static List<string> Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    private void Remember(string? line)
    {
        if (line is { Length: > 0 })
        {
            lock (Printed)
            {
                Printed.Add(line);
            }
        }
    }
}
