namespace Stonecrown.Engine.Graphics;

/// <summary>Reads back what the player sees. A world without a window has no such service.</summary>
public interface IScreenReader
{
    /// <summary>The world and its widgets as they stand now, at the size of the screen.</summary>
    /// <param name="only">Leaves out the widgets and every other camera.</param>
    PixelPicture Capture(Camera? only = null);

    byte[] EncodePng(PixelPicture picture);
}
