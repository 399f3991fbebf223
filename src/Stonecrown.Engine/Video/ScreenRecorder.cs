/*
 * Records screen and sound into a video file. Record opens the file and starts the Film routine,
 * which adds frames until Release stops it. A non-null _file marks a recording in progress and
 * decides whether Record and Stop act. Stop then finishes the file, while destroying the component
 * disposes it unfinished.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Video;

/// <summary>Films what the player sees and hears. It keeps the game's time, so a slow machine makes a video of the same length.</summary>
public sealed class ScreenRecorder : Component
{
    private const float Gain = 1.2f;

    private IVideoFile? _file;
    private string _path = "";

    public static bool IsAvailable => World.Current.FindService<IVideoEncoder>() is { IsInstalled: true };

    /// <summary>Does nothing unless <see cref="IsAvailable"/>.</summary>
    public void Record(string path, VideoFormat format)
    {
        if (IsAvailable && _file is null)
        {
            (_file, _path) = (World.Current.Service<IVideoEncoder>().Start(path, format), path);
            Run(Film(_file, format.FramesPerSecond));
        }
    }

    /// <summary>Calls back on the game's thread with the file's path, or with null if it could not be written.</summary>
    public void Stop(Action<string?> onWritten)
    {
        if (Release() is not { } file)
        {
            return;
        }

        // Both are captured now, because a new Record may overwrite _path before Report runs.
        var (world, path) = (World.Current, _path);
        world.Track(file.FinishAsync().ContinueWith(writing => world.Post(() => Report(writing.Exception)), TaskScheduler.Default));

        void Report(Exception? fault)
        {
            file.Dispose();
            if (fault is not null)
            {
                Log.Warning("The video could not be written.", fault);
            }

            // Only the callback depends on the recorder still existing; the file is disposed and a
            // fault logged regardless.
            if (!IsDestroyed)
            {
                onWritten(fault is null ? path : null);
            }
        }
    }

    protected override void OnDestroy() => Release()?.Dispose();

    private IVideoFile? Release()
    {
        var file = _file;
        if (file is not null)
        {
            // Ends Film first, so no frame is added to a file being finished or disposed.
            StopRoutines();
            (_file, Soundscape.Current.Recording) = (null, null);
        }

        return file;
    }

    private static IEnumerator<Wait> Film(IVideoFile file, int framesPerSecond)
    {
        var mixer = Soundscape.Current.Recording = new Mixer { Gain = Gain };
        var sound = new float[Sound.SampleRate / framesPerSecond * Mixer.Channels];
        // Counts the video frames owed. At 30 a second, a game frame of 0.1 s adds 3, so one
        // picture is written three times, each with newly mixed sound; at 1/60 s it adds 0.5, so
        // every second game frame writes one.
        for (var framesDue = 1f; ; framesDue += Time.Delta * framesPerSecond)
        {
            yield return Wait.EndOfFrame;
            for (PixelPicture? picture = null; framesDue >= 1f; framesDue--)
            {
                mixer.Mix(sound);
                file.AddFrame(picture ??= World.Current.Service<IScreenReader>().Capture(), sound);
            }
        }
    }
}
