using FFMpegCore;
using Stonecrown.Engine.Video;

namespace Stonecrown.Desktop.Video;

/// <summary>Encodes through the ffmpeg on the PATH, if there is one.</summary>
internal sealed class FfmpegEncoder : IVideoEncoder
{
    public bool IsInstalled => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, GlobalFFOptions.GetFFMpegBinaryPath())));

    public IVideoFile Start(string path, VideoFormat format) => new FfmpegVideo(path, format);
}
