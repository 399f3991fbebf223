using Stonecrown.Desktop.Rendering;

namespace Stonecrown.Desktop.Tests;

public sealed class RenderTierTests
{
    /// <summary>
    /// A graphics card draws everything as it always has; a software driver sends its crowds from a thread of their own only
    /// where there are cores enough for it, and keeps the rest of what it does for software either way.
    /// </summary>
    [Theory]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 4, false, 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 32, false, 0)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 8, true, 0)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 11, true, 0)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 12, true, 10_000)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 15, true, 10_000)]
    public void CrowdsGoAsideOnlyInSoftwareOnEnoughCores(string driver, int cores, bool software, int crowdsAside)
    {
        var tier = RenderTier.For(driver, cores);

        Assert.Equal(software ? RenderTier.Software with { CrowdsAside = crowdsAside } : RenderTier.High, tier);
    }
}
