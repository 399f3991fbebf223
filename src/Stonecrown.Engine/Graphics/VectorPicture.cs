namespace Stonecrown.Engine.Graphics;

/// <summary>An SVG drawing, sharp at any size.</summary>
public sealed class VectorPicture(Func<string> svg) : Picture
{
    public string Svg => svg();
}
