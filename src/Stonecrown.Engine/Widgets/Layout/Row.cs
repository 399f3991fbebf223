namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Children from left to right.</summary>
public class Row(float spacing = 8f, Align justify = Align.Centre, Align align = Align.Centre) : Flow(Axis.Horizontal, spacing, justify, align);
