namespace Stonecrown.Engine.Video;

/// <summary>A video's picture. Its sound is always the <see cref="Mixer"/>'s.</summary>
public sealed record VideoFormat(int Width, int Height, int FramesPerSecond, int BitsPerSecond, int SecondsBetweenKeyFrames);
