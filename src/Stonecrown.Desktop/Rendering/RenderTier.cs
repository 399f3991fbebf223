namespace Stonecrown.Desktop;

/// <summary>The most that the renderer will do on a machine, whatever <see cref="Quality"/> the game asks for.</summary>
public sealed record RenderTier(int ShadowResolution, bool SoftShadows, int Samples, bool DepthOfField)
{
    public static RenderTier High { get; } = new(4096, SoftShadows: true, Samples: 4, DepthOfField: true);

    public static RenderTier Software { get; } = new(1536, SoftShadows: false, Samples: 0, DepthOfField: false);

    /// <summary>For still pictures, which are smoothed by drawing them large.</summary>
    public static RenderTier Stills { get; } = new(2048, SoftShadows: true, Samples: 0, DepthOfField: false);

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    public static RenderTier For(string driver) =>
        SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Software : High;
}
