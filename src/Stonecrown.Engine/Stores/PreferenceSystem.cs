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
    private double _retryAt;
    private bool _playerWasWarned;

    public ImmutableDictionary<string, object> Values { get; set; } = [];

    private bool HasChanges => _file is not null && !ReferenceEquals(Values, _written);

    public void Open(PreferenceFile file) => (_file, _written) = (file, Values = file.Read());

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.End || !_writing.IsCompleted)
        {
            return;
        }

        FinishWriting();
        if (HasChanges && Time.RealNow >= _retryAt)
        {
            BeginWriting();
        }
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

    private void BeginWriting()
    {
        var snapshot = _written = Values;
        _writing = Task.Run(() => _file!.Write(snapshot));
    }

    private void FinishWriting()
    {
        var finished = _writing;
        _writing = Task.CompletedTask;
        try
        {
            finished.GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            (_written, _retryAt) = (null, Time.RealNow + RetryAfter.TotalSeconds);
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
