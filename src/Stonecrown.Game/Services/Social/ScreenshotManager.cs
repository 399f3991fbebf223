using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Services.Social;

/// <summary>Photographs one camera's view, without the interface, for a scene that is set up to make pictures or footage.</summary>
public sealed class ScreenshotManager : Component
{
    private readonly Queue<(PixelPicture Screenshot, string Name)> _imageSequence = [];

    /// <summary>The main camera, unless the scene gives another.</summary>
    public Camera? _camera { get; init; }

    public bool _isWriting { get; private set; }

    private static IScreenReader Reader => World.Current.Service<IScreenReader>();

    public PixelPicture Screenshot() => Reader.Capture(_camera ?? Camera.Main!);

    public PixelPicture SaveScreenshot(string name)
    {
        var picture = Screenshot();
        File.WriteAllBytes(name, Reader.EncodePng(picture));
        return picture;
    }

    /// <summary>Keeps the picture for <see cref="WriteBytes"/>, because encoding it now would hold up the footage.</summary>
    public PixelPicture SaveImageSequence(string name)
    {
        var picture = Screenshot();
        _imageSequence.Enqueue((picture, name));
        return picture;
    }

    public IEnumerator<Wait> WriteBytes()
    {
        _isWriting = true;
        while (_imageSequence.TryDequeue(out var image))
        {
            File.WriteAllBytes(image.Name, Reader.EncodePng(image.Screenshot));
            yield return Wait.NextFrame;
        }

        _isWriting = false;
    }
}
