using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Graphics;

/// <summary>How much the game asks of the renderer. Software OpenGL gives less than is asked, but never drops the shadows.</summary>
public sealed class Quality
{
    private static readonly PerGame<Quality> Chosen = new(() => new());

    public static Quality Current => Chosen.Value;

    /// <summary>The share of the screen's resolution at which the scene is drawn. Widgets stay sharp.</summary>
    public float ResolutionScale { get; set; } = 1f;

    public bool SmoothEdges { get; set; } = true;

    /// <summary>Whether cameras with a <see cref="Camera.FocusDistance"/> blur what is out of focus.</summary>
    public bool DepthOfField { get; set; } = true;

    public bool SoftShadows { get; set; } = true;

    /// <summary>The side of the shadow map in texels; 0 turns shadows off.</summary>
    public int ShadowResolution { get; set; } = 4096;
}
