namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Children from top to bottom. Those without a width or an anchor of their own are as wide as the column.</summary>
public class Column(float spacing = 8f, Align justify = Align.Centre, Align align = Align.Stretch) : Flow(Axis.Vertical, spacing, justify, align);
