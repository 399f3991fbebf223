using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Children on top of each other, each placed by its anchor; with a style, a box behind them.</summary>
public class Stack : Widget
{
    public Stack(BoxStyle? background = null) => Background = background;
}
