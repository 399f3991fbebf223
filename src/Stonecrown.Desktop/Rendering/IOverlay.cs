using SkiaSharp;
using Stonecrown.Desktop.Rendering.Pictures;

namespace Stonecrown.Desktop.Rendering;

/// <summary>Paints the current world's flat things over the 3D pass. The renderer makes one of every implementation in this assembly.</summary>
public interface IOverlay
{
    /// <param name="canvas">In pixels from the top left, as large as <see cref="Screen.Size"/>.</param>
    /// <param name="pictures">Turns the engine's pictures into images.</param>
    void Paint(SKCanvas canvas, PictureCache pictures);
}
