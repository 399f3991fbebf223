using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>
/// Keeps the two places where the test players start, with room for their nameplates, in sight beside the arena's board at
/// any shape of window, backing the camera off where the window is narrow.
/// </summary>
public sealed class ArenaFraming : ClearFraming
{
    /// <summary>The room that the players and their plates take at the two starting places.</summary>
    public IReadOnlyList<Box> Starts { get; set; } = [];

    protected override float Margin => 16f;

    protected override bool IsReady => Starts.Count > 0;

    protected override (Rect Shown, float Depth) Shown(Camera camera) => CameraFit.Covering(camera, Starts.SelectMany(CameraFit.Corners));
}
