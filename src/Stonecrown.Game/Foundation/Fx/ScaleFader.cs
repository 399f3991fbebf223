using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Spins its widget down from three times its size to nothing, and destroys it.</summary>
public sealed class ScaleFader : Component
{
    private float fInScale = 30f;

    protected override void OnFrame()
    {
        if ((fInScale -= 50f * Time.Delta) < 0f)
        {
            Node.Destroy();
        }

        var (widget, scale) = ((Widget)Node, MathF.Max(fInScale / 10f, 0f));
        (widget.Angle, widget.Zoom, widget.Opacity) = (40f * scale, scale, Maths.Fraction(0.05f, 0.5f, scale));
    }
}
