using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>
/// Brings the enemy base into the part of the window that the battle's screen leaves free, once the map has loaded and again
/// whenever the window changes size: every building and its health bar stands clear of the buttons, the tally and the boxes
/// that speak, so that a tap on a building reaches the building. It moves the camera, never nearer than where it started.
/// </summary>
public sealed class KitMapFraming : ClearFraming
{
    public Dereda Director { get; set; } = null!;

    protected override float Margin => 10f;

    protected override bool IsReady => Director.networkLoadReady && Director.Buildings.Count > 0;

    /// <summary>The pixels that the buildings and their health bars cover, and how far in front of the camera the buildings stand.</summary>
    protected override (Rect Shown, float Depth) Shown(Camera camera)
    {
        List<Vector3> corners = [];
        List<Rect> signs = [];
        foreach (var building in Director.Buildings.Where(building => building.Alive() is not null))
        {
            // A building still being built stands hidden inside its site, which shows in its place with a bar of its own.
            var shown = building.ActiveInScene || building.Parent is not { } site ? building : site;
            signs.AddRange(shown.Tree().OfType<WorldCanvas>().Select(widget => widget.ScreenRect));
            if (MeshView.BoundsOf(shown) is { IsEmpty: false } bounds)
            {
                corners.AddRange(CameraFit.Corners(bounds));
            }
        }

        signs.AddRange(Director.DamageBars.Select(bar => bar.Alive()?.Get<DamageBar>()).OfType<DamageBar>().Select(bar => bar.panel.ScreenRect));
        var (covered, depth) = CameraFit.Covering(camera, corners);
        if (depth <= 0f)
        {
            return (default, 0f);
        }

        var all = signs.Aggregate(covered, (sum, sign) => Rect.Between(Vector2.Min(sum.Min, sign.Min), Vector2.Max(sum.Max, sign.Max)));
        return (all, depth);
    }
}
