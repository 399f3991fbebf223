namespace Stonecrown.Engine;

/// <summary>Reads back what the player sees. A world without a window has no such service.</summary>
public interface IScreenReader
{
    /// <summary>The world and its widgets as they stand now, at the size of the screen.</summary>
    PixelPicture Capture();

    byte[] EncodePng(PixelPicture picture);
}
