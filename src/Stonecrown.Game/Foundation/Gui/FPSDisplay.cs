/*
 * Writes one over the last frame's real time into a label, whose opacity OnStart sets from
 * _active.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>The frame rate, by the wall clock.</summary>
public sealed class FPSDisplay : Component
{
    public bool _active { get; set; }

    public Label _fpstext { get; set; } = null!;

    protected override void OnStart() => ShowLabel();

    protected override void OnFrame()
    {
        // A zero delta would divide to infinity; 0.02 seconds gives 50 fps.
        if (_active && Time.RealDelta > 0f)
        {
            _fpstext.Text = $"{1f / Time.RealDelta:0.} fps";
        }
    }

    private void ShowLabel() => _fpstext.Opacity = _active ? 1f : 0f;
}
