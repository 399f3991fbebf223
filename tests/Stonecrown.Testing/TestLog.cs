using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Stonecrown.Testing;

/// <summary>Keeps every line, and holds errors until the test takes them or is failed by them.</summary>
public sealed class TestLog : ILogger
{
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly ConcurrentQueue<string> _playersLines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>The lines that a player's log keeps: those of information and above, with their level, as the file writes them.</summary>
    public IReadOnlyCollection<string> PlayersLines => _playersLines;

    /// <summary>The errors so far, which are thereby forgiven.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [];
        while (_errors.TryDequeue(out var error))
        {
            errors.Add(error);
        }

        return errors;
    }

    public void ThrowOnErrors()
    {
        if (!_errors.IsEmpty)
        {
            Assert.Fail("The game logged errors:\n" + string.Join('\n', TakeErrors().Distinct().Take(3)));
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = formatter(state, exception) + (exception is null ? "" : $"\n{exception}");
        _lines.Enqueue(line);
        if (logLevel >= LogLevel.Information)
        {
            _playersLines.Enqueue($"{logLevel}: {line}");
        }

        if (logLevel >= LogLevel.Error)
        {
            _errors.Enqueue(line);
        }
    }
}
