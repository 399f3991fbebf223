namespace Stonecrown.Desktop;

/// <summary>The most that the renderer will do on a machine, whatever <see cref="Quality"/> the game asks for.</summary>
/// <param name="FlushEvery">
/// Triangles after which the surfaces are handed to the driver, so that a software driver's threads fill the pixels of what
/// has been sent while the rest is still being sent; none for a graphics card, which works beside the game anyway.
/// </param>
public sealed record RenderTier(int ShadowResolution, bool SoftShadows, int Samples, bool DepthOfField, int FlushEvery = 0)
{
    public static RenderTier High { get; } = new(4096, SoftShadows: true, Samples: 4, DepthOfField: true);

    public static RenderTier Software { get; } = new(1536, SoftShadows: false, Samples: 0, DepthOfField: false, FlushEvery: 20_000);

    /// <summary>For still pictures, which are smoothed by drawing them large.</summary>
    public static RenderTier Stills { get; } = new(2048, SoftShadows: true, Samples: 0, DepthOfField: false);

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    public static RenderTier For(string driver) =>
        SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Software : High;
}
