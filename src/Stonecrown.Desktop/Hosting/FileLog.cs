using System.Runtime;
using Microsoft.Extensions.Logging;

namespace Stonecrown.Desktop.Hosting;

/// <summary>
/// The log of game and built-in server alike. The one before is kept beside it, and neither grows without bound. Keeping a timeline
/// adds the steps of the start, and says beside every line how long the runtime has spent compiling so far, and on which thread.
/// </summary>
internal sealed class FileLog : ILogger, ILoggerFactory
{
    private const long MostBytes = 4_000_000;

    private readonly Lock _gate = new();
    private readonly string _path;
    private StreamWriter? _writer;

    private readonly bool _keepsTimeline;

    public FileLog(string path, bool keepsTimeline = false)
    {
        (_path, _keepsTimeline) = (path, keepsTimeline);
        StartAfresh();
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= (_keepsTimeline ? LogLevel.Debug : LogLevel.Information);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            Write($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}{Compiling()}{(exception is null ? "" : "\n")}{exception}");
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
                    StartAfresh();
                }
            }
            catch (IOException)
            {
                // A full disk must not turn every log line into a crash.
            }
        }
    }

    private void StartAfresh()
    {
        Dispose();
        if (File.Exists(_path))
        {
            File.Move(_path, Path.ChangeExtension(_path, ".previous.log"), overwrite: true);
        }

        _writer = new StreamWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
    }
}
