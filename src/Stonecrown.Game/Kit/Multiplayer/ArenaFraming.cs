using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>
/// Keeps the two places where the test players start, with room for their nameplates, in sight beside the arena's board at
/// any shape of window, backing the camera off where the window is narrow.
/// </summary>
public sealed class ArenaFraming : Component
{
    private const float Margin = 16f;

    private Vector2 _framedFor;
    private float _nearest;

    /// <summary>What the players must stay clear of: the board and the leave button.</summary>
    public IReadOnlyList<Widget> Around { get; set; } = [];

    /// <summary>The room that the players and their plates take at the two starting places.</summary>
    public IReadOnlyList<Box> Starts { get; set; } = [];

    protected override void OnLateFrame()
    {
        if (_framedFor == Screen.Size || Camera.Main is not { } camera || Starts.Count == 0)
        {
            return;
        }

        _framedFor = Screen.Size;
        var corners = Starts.SelectMany(CameraFit.Corners).ToList();
        if (_nearest == 0f)
        {
            _nearest = CameraFit.Covering(camera, corners).Depth;
        }

        var clear = CameraFit.ClearOf([.. Around.Where(widget => widget.ActiveInScene).Select(widget => widget.ScreenRect)], Margin);
        CameraFit.Fit(camera, () => CameraFit.Covering(camera, corners), clear, _nearest);
    }
}
