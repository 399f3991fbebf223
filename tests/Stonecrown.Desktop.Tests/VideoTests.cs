/*
 * Encodes generated pictures through FfmpegEncoder and checks both outcomes: a finished file,
 * which FFProbe measures, and a failure, which must surface from FinishAsync. Both tools must be
 * installed where the tests run.
 */
using FFMpegCore;
using Stonecrown.Desktop.Video;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Video;

namespace Stonecrown.Desktop.Tests;

public sealed class VideoTests
{
    [Fact]
    public async Task FramesOfAnySizeBecomeAnMp4WithSound()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "a video.mp4");
        using (var video = new FfmpegEncoder().Start(path, new VideoFormat(64, 48, 30, 500000, 3)))
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // The pictures widen from 100 to 159 pixels, yet the video must stay 64 by 48.
                // Each brings a thirtieth of a second of silence, so 60 of them give the two
                // seconds expected of both streams.
                video.AddFrame(new PixelPicture(100 + frame, 80), new float[Sound.SampleRate / 30 * Mixer.Channels]);
            }

            await video.FinishAsync();
        }

        var found = await FFProbe.AnalyseAsync(path);
        folder.Delete(recursive: true);
        Assert.Equal(("h264", 64, 48), (found.PrimaryVideoStream!.CodecName, found.PrimaryVideoStream.Width, found.PrimaryVideoStream.Height));
        Assert.Equal(2, found.PrimaryVideoStream.Duration.TotalSeconds, tolerance: 0.1);
        Assert.Equal(2, found.PrimaryAudioStream!.Duration.TotalSeconds, tolerance: 0.1);
    }

    [Fact]
    public async Task AVideoThatCannotBeWrittenFailsWithoutHoldingTheGameUp()
    {
        using var video = new FfmpegEncoder().Start(Path.Combine(Path.GetTempPath(), "unwritable.mp4"), new VideoFormat(63, 47, 30, 500000, 3));
        for (var frame = 0; frame < 600; frame++)
        {
            // No call here may throw, even once encoding has failed, or the test would end before
            // it reaches FinishAsync.
            video.AddFrame(new PixelPicture(8, 8), []);
        }

        await Assert.ThrowsAnyAsync<Exception>(video.FinishAsync);
    }
}
