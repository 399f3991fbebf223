using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>
/// Brings what a screen shows into the part of the window that its boxes leave free, once it is there to be seen and again
/// whenever the window changes size. It moves the camera, never nearer than where it started.
/// </summary>
public abstract class ClearFraming : Component
{
    private Vector2 _framedFor;
    private float _nearest;

    /// <summary>What the framed things must stay clear of; a box hidden when they are framed leaves its room to them.</summary>
    public IReadOnlyList<Widget> Around { get; set; } = [];

    /// <summary>The part of the window that the screen leaves to what it frames, in pixels from the bottom left.</summary>
    public Rect Clear { get; private set; }

    /// <summary>The pixels kept free between the framed things and the boxes around them.</summary>
    protected abstract float Margin { get; }

    /// <summary>Whether what is framed is there yet.</summary>
    protected virtual bool IsReady => true;

    /// <summary>The pixels that the framed things cover, and how far in front of the camera they stand.</summary>
    protected abstract (Rect Shown, float Depth) Shown(Camera camera);

    protected override void OnLateFrame()
    {
        if (!IsReady || _framedFor == Screen.Size || Camera.Main is not { } camera)
        {
            return;
        }

        _framedFor = Screen.Size;
        Clear = CameraFit.ClearOf([.. Around.Where(widget => widget.ActiveInScene).Select(widget => widget.ScreenRect)], Margin);
        if (_nearest == 0f)
        {
            _nearest = Shown(camera).Depth;
        }

        CameraFit.Fit(camera, () => Shown(camera), Clear, _nearest);
    }
}
