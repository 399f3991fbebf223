using System.Runtime;
using Microsoft.Extensions.Logging;

namespace Stonecrown.Desktop.Hosting;

/// <summary>
/// The log of game and built-in server alike. The one before is kept beside it, and neither grows without bound. A start that
/// fails before the game plays (no display, say) ends its log by saying so, and the next start writes over that log instead
/// of moving it over the one before, so the log of the last game that played is never lost to failed starts. Keeping a
/// timeline adds the steps of the start, and says beside every line how long the runtime has spent compiling so far, and on
/// which thread.
/// </summary>
internal sealed class FileLog : ILogger, ILoggerFactory
{
    /// <summary>The last line of the log of a start that failed before the game played.</summary>
    public const string FailedStartNote = "This start failed before the game played; game.previous.log is still the log of the last game that played";

    private const long MostBytes = 4_000_000;

    private readonly Lock _gate = new();
    private readonly string _path;
    private StreamWriter? _writer;

    private readonly bool _keepsTimeline;
    private bool _played;

    public FileLog(string path, bool keepsTimeline = false)
    {
        (_path, _keepsTimeline) = (path, keepsTimeline);
        StartAfresh(keepsTheOneBefore: !EndsAFailedStart(path));
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= (_keepsTimeline ? LogLevel.Debug : LogLevel.Information);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            Write($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}{Compiling()}{(exception is null ? "" : "\n")}{exception}");
        }
    }

    /// <summary>The game has begun to play: a failure from now on is the game's, and no longer its start's.</summary>
    public void BeganPlaying() => _played = true;

    /// <summary>Ends the log of a start that failed before the game played with a line that says so.</summary>
    public void EndFailedStart()
    {
        if (!_played)
        {
            this.LogInformation(FailedStartNote);
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException("The file is the only place that this log goes.");

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.BaseStream.Dispose();
            _writer = null;
        }
    }

    private string Compiling() => _keepsTimeline
        ? $" [compiled {JitInfo.GetCompiledMethodCount():0} methods in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms," +
          $" {JitInfo.GetCompiledMethodCount(currentThread: true):0} in {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} ms" +
          $" on thread {Environment.CurrentManagedThreadId}]"
        : "";

    private void Write(string line)
    {
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine(line);
                if (_writer?.BaseStream.Position > MostBytes)
                {
                    StartAfresh(keepsTheOneBefore: true);
                }
            }
            catch (IOException)
            {
                // A full disk must not turn every log line into a crash.
            }
        }
    }

    private void StartAfresh(bool keepsTheOneBefore)
    {
        Dispose();
        if (keepsTheOneBefore && File.Exists(_path))
        {
            File.Move(_path, Path.ChangeExtension(_path, ".previous.log"), overwrite: true);
        }

        _writer = new StreamWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
    }

    /// <summary>Whether the log at <paramref name="path"/> ends with <see cref="FailedStartNote"/>; only its end is read.</summary>
    private static bool EndsAFailedStart(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            file.Position = Math.Max(0, file.Length - 1024);
            var end = new StreamReader(file).ReadToEnd().TrimEnd();
            return end.EndsWith(FailedStartNote, StringComparison.Ordinal);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }
}
