using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>The guide's box shows only while it has something to say.</summary>
internal sealed class KitGuideBox(Label text) : Component
{
    protected override void OnLateFrame()
    {
        if (Node is Widget box)
        {
            box.Opacity = text.Text.Length > 0 ? 1f : 0f;
        }
    }
}
