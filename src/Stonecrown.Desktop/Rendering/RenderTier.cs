namespace Stonecrown.Desktop.Rendering;

/// <summary>The most that the renderer will do on a machine, whatever <see cref="Quality"/> the game asks for.</summary>
/// <param name="FlushEvery">
/// Triangles after which the surfaces are handed to the driver, so that a software driver's threads fill the pixels of what
/// has been sent while the rest is still being sent; none for a graphics card, which works beside the game anyway.
/// </param>
/// <param name="BroadFirst">
/// When above zero, solids whose bounds span at least this share of the screen's diagonal (the ground, the sea, the skyline) are
/// sent first and handed over at once, with the sky after them, so that a software driver fills the most pixels while the rest
/// is sent; a graphics card keeps near to far, which shades least.
/// </param>
/// <param name="KeepsStill">
/// Whether what stands still in a view is drawn once and kept while the camera stays where it is, and only what moves and sways
/// is drawn every frame: a software driver pays for each triangle on the thread that sends it.
/// </param>
/// <param name="CrowdsAside">
/// When above zero, crowds of copies of a mesh (a battle's troops) whose triangles come to at least this many are sent from a
/// second context on a thread of their own, beside the rest of the frame: a software driver shades and sets up each triangle on
/// the thread that sends it. Only on a machine with <see cref="FewestCoresForCrowdsAside"/> cores or more: on fewer, the
/// driver's threads that fill the pixels are the ones the second sender takes its core from, and the frame is longer for it.
/// </param>
public sealed record RenderTier(int ShadowResolution, bool SoftShadows, int Samples, bool DepthOfField, int FlushEvery = 0, float BroadFirst = 0f, bool KeepsStill = false, int CrowdsAside = 0)
{
    public static RenderTier High { get; } = new(4096, SoftShadows: true, Samples: 4, DepthOfField: true);

    public static RenderTier Software { get; } = new(1536, SoftShadows: false, Samples: 0, DepthOfField: false, FlushEvery: 20_000, BroadFirst: 0.5f, KeepsStill: true, CrowdsAside: 10_000);

    /// <summary>For still pictures, which are smoothed by drawing them large.</summary>
    public static RenderTier Stills { get; } = new(2048, SoftShadows: true, Samples: 0, DepthOfField: false);

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    public const int FewestCoresForCrowdsAside = 12;

    /// <summary>The tier for a driver, on a machine that gives the game this many cores.</summary>
    public static RenderTier For(string driver, int cores) => (IsSoftware(driver), cores >= FewestCoresForCrowdsAside) switch
    {
        (false, _) => High,
        (true, true) => Software,
        (true, false) => Software with { CrowdsAside = 0 },
    };

    public static bool IsSoftware(string driver) => SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase));
}
