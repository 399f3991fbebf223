namespace Stonecrown.Engine.Graphics;

/// <summary>How a mesh is drawn. Colour comes from the vertices and the view's tint, so a few materials serve everything.</summary>
public sealed record Material(Shading Shading)
{
    public static Material Lit { get; } = new(Shading.Lit);

    public static Material Unlit { get; } = new(Shading.Unlit);

    public static Material Additive { get; } = new(Shading.Additive);

    public static Material Sea { get; } = new(Shading.Sea);

    public Picture? Texture { get; init; }

    /// <summary>Drawn over whatever stands in front of it.</summary>
    public bool IgnoresDepth { get; init; }
}
