using System.Collections.Immutable;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Platform;

namespace Stonecrown.Engine.Stores;

/// <summary>Hands each frame's changes to another thread to write, so that the disk never holds up a frame.</summary>
internal sealed class PreferenceSystem : IWorldSystem, IDisposable
{
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private PreferenceFile? _file;
    private ImmutableDictionary<string, object>? _written;
    private Task _writing = Task.CompletedTask;
    private readonly List<(long Change, Action Then)> _waiting = [];

    /// <summary>How many changes have been made, how many the write under way holds, and how many are on disk.</summary>
    private long _changes, _changesBeingWritten, _changesWritten;
    private double _retryAt;
    private bool _playerWasWarned;

    public ImmutableDictionary<string, object> Values
    {
        get;
        set
        {
            field = value;
            _changes++;
        }
    } = [];

    private bool HasChanges => _file is not null && !ReferenceEquals(Values, _written);

    public void Open(PreferenceFile file)
    {
        (_file, _written) = (file, Values = file.Read());
        _changesWritten = _changes;
    }

    /// <summary>
    /// Runs <paramref name="then"/> on the main thread once every change made so far is on disk, or at the end of the frame
    /// when the preferences live in memory only.
    /// </summary>
    public void WhenOnDisk(Action then) => _waiting.Add((_changes, then));

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.End)
        {
            return;
        }

        if (_writing.IsCompleted)
        {
            FinishWriting();
            if (HasChanges && Time.RealNow >= _retryAt)
            {
                BeginWriting();
            }
            else if (!HasChanges)
            {
                // A change that set what was there already needs no write to be on disk.
                _changesWritten = _changes;
            }
        }

        RunWaiting();
    }

    public void Dispose()
    {
        FinishWriting();
        if (HasChanges)
        {
            BeginWriting();
            FinishWriting();
        }
    }

    private void RunWaiting()
    {
        var due = _waiting.FindAll(waiter => _file is null || waiter.Change <= _changesWritten);
        _waiting.RemoveAll(due.Contains);
        due.ForEach(waiter => World.Current.Guard(waiter.Then));
    }

    private void BeginWriting()
    {
        var snapshot = _written = Values;
        _changesBeingWritten = _changes;
        _writing = Task.Run(() => _file!.Write(snapshot));
    }

    private void FinishWriting()
    {
        var finished = _writing;
        _writing = Task.CompletedTask;
        try
        {
            finished.GetAwaiter().GetResult();
            _changesWritten = Math.Max(_changesWritten, _changesBeingWritten);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            (_written, _retryAt, _changesBeingWritten) = (null, Time.RealNow + RetryAfter.TotalSeconds, _changesWritten);
            WarnPlayer(exception);
        }
    }

    private void WarnPlayer(Exception cause)
    {
        Log.Error("The preferences could not be written.", cause);
        if (!_playerWasWarned)
        {
            _playerWasWarned = true;
            World.Current.FindService<IDevice>()?.ShowAlert("Your progress cannot be saved", $"{cause.Message}\nThe game will keep trying.");
        }
    }
}
