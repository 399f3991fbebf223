using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Widgets.Painting;

/// <summary>How a widget's own space lies on the screen (pixels, y upwards), and what is done to its colours.</summary>
public readonly record struct PaintState(Matrix3x2 ToScreen, float Opacity, Colour Tint, bool IsGrey);
