using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Slides the picture of its image along, in picture widths and heights a second.</summary>
public sealed class ScrollingTextureGUI(Vector2 scrollSpeed) : Component
{
    protected override void OnPhysicsStep()
    {
        var (img, step) = ((Image)Node, scrollSpeed * Time.Delta);
        img.Part = img.Part with { X = Maths.Wrap(img.Part.X + step.X, 1f), Y = Maths.Wrap(img.Part.Y - step.Y, 1f) };
    }
}
