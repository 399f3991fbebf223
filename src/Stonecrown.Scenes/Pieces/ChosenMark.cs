using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Scenes.Pieces;

/// <summary>The glowing frame on the chosen one of several buttons, where the screen's behaviour decides which that is.</summary>
internal static class ChosenMark
{
    public static Widget On(Button button)
    {
        var mark = new Stack(Theme.Highlight) { IgnoresPointer = true }.Floating(Anchor.Fill).Hidden();
        button.Add(mark);
        return mark;
    }
}
