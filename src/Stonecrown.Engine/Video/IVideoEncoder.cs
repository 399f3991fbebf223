namespace Stonecrown.Engine.Video;

/// <summary>Writes MP4 files. A world without a window has no such service.</summary>
public interface IVideoEncoder
{
    bool IsInstalled { get; }

    IVideoFile Start(string path, VideoFormat format);
}
