/*
 * Writes a video in two passes. The constructor starts a background task that feeds queued
 * pictures to ffmpeg, which makes a silent file beside the target, while AddFrame gathers the
 * sound in memory. FinishAsync closes the queue, waits for that task, writes the sound to a wave
 * file and joins the two. Dispose removes both intermediate files, so it belongs after FinishAsync
 * has completed.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using FFMpegCore;
using FFMpegCore.Pipes;
using SkiaSharp;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Video;

namespace Stonecrown.Desktop.Video;

/// <summary>The pictures are piped to ffmpeg as they come. The sound is small enough to keep, and joins them at the end.</summary>
internal sealed class FfmpegVideo : IVideoFile
{
    /// <summary>
    /// Bounds the memory held by raw pictures: with 16 waiting, AddFrame blocks until the encoder
    /// takes one.
    /// </summary>
    private const int MostFramesWaiting = 16;

    private readonly BlockingCollection<PixelPicture> _frames = new(MostFramesWaiting);
    private readonly List<float> _sound = [];
    private readonly string _path;
    private readonly Task _encoding;

    public FfmpegVideo(string path, VideoFormat format)
    {
        _path = path;
        // Reading the queue blocks while it is empty, so the encoding runs off the caller's
        // thread.
        _encoding = Task.Run(() => EncodePictures(format));
    }

    private string SilentPath => _path + ".silent.mp4";

    private string SoundPath => _path + ".wav";

    /// <summary>Waits for a slow encoder, but not for one that has failed.</summary>
    public void AddFrame(PixelPicture picture, ReadOnlySpan<float> sound)
    {
        _sound.AddRange(sound);
        // Each attempt waits up to 50 ms, then looks at the task again. Once the encoding has
        // ended the picture is dropped, and a failure surfaces when FinishAsync awaits the task.
        while (!_encoding.IsCompleted && !_frames.TryAdd(picture, millisecondsTimeout: 50))
        {
        }
    }

    public async Task FinishAsync()
    {
        _frames.CompleteAdding();
        await _encoding.ConfigureAwait(false);
        using (var wave = File.Create(SoundPath))
        {
            WaveFile.Write(wave, CollectionsMarshal.AsSpan(_sound), Mixer.Channels);
        }

        // The pictures are copied as already encoded; only the sound is compressed here.
        await FFMpegArguments.FromFileInput(SilentPath).AddFileInput(SoundPath)
            .OutputToFile(_path, overwrite: true, options => options.WithCustomArgument("-c:v copy -c:a aac -movflags +faststart"))
            .ProcessAsynchronously().ConfigureAwait(false);
    }

    public void Dispose()
    {
        _frames.CompleteAdding();
        // The files are deleted only once the encoding task has ended, whether it succeeded or
        // failed.
        _encoding.ContinueWith(_ => Array.ForEach([SilentPath, SoundPath], File.Delete), TaskScheduler.Default);
    }

    private Task<FFMpegResult> EncodePictures(VideoFormat format)
    {
        var frames = new RawVideoPipeSource(_frames.GetConsumingEnumerable().Select(picture => new Frame(picture, format.Width, format.Height)))
        {
            FrameRate = format.FramesPerSecond,
        };
        // The key frame interval is given in frames: 2 seconds at 30 frames a second gives 60.
        var encoding = $"-c:v libx264 -preset veryfast -pix_fmt yuv420p -b:v {format.BitsPerSecond} -g {format.SecondsBetweenKeyFrames * format.FramesPerSecond}";
        return FFMpegArguments.FromPipeInput(frames).OutputToFile(SilentPath, overwrite: true, options => options.WithCustomArgument(encoding))
            .ProcessAsynchronously();
    }

    private sealed record Frame(PixelPicture Picture, int Width, int Height) : IVideoFrame
    {
        public string PixelFormat => "rgba";

        public void Serialize(Stream pipe)
        {
            using var image = Picture.ToImage(SKAlphaType.Opaque);
            using var scaled = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var pixels = scaled.PeekPixels();
            // Raw video has no frame headers, so each picture is scaled to the same size: 1280 by
            // 720 is always 3,686,400 bytes.
            image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
            pipe.Write(scaled.GetPixelSpan());
        }

        public Task SerializeAsync(Stream pipe, CancellationToken token) => Task.Run(() => Serialize(pipe), token);
    }
}
