namespace Stonecrown.Engine;

/// <summary>Children on top of each other, each placed by its anchor; with a style, a box behind them.</summary>
public class Stack : Widget
{
    public Stack(BoxStyle? background = null) => Background = background;
}
