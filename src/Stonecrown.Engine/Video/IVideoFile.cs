using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Video;

/// <summary>A video that is being written. Disposing it unfinished abandons it.</summary>
public interface IVideoFile : IDisposable
{
    /// <summary>The picture is scaled to fit, and must not be changed afterwards.</summary>
    void AddFrame(PixelPicture picture, ReadOnlySpan<float> sound);

    Task FinishAsync();
}
