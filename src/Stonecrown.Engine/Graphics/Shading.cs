namespace Stonecrown.Engine.Graphics;

public enum Shading
{
    /// <summary>Sun, ambient light, shadows and fog.</summary>
    Lit,

    /// <summary>The plain colour, blended by its alpha: markers, overlays, smoke.</summary>
    Unlit,

    /// <summary>Adds its light to what is behind: fire, sparks, magic.</summary>
    Additive,

    /// <summary>Moving water. The vertex colour is the water's; <c>UV.X</c> is the distance from the shore, where it foams.</summary>
    Sea,
}
