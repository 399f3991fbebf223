/*
 * Sorts the device into a tier by its graphics and system memory, and sets two quality switches
 * from that tier on creation.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Asks less of a machine with little memory.</summary>
public sealed class ChangeQuality : Component
{
    /// <summary>
    /// Either shortage alone means Low: 400 MB of graphics memory does so even beside 8000 MB of
    /// system memory.
    /// </summary>
    public static eDeviceTier Tier =>
        PreHelpers.GetGPUMemory() < 500 || PreHelpers.GetCPUMemory() < 1000 ? eDeviceTier.Low
        : PreHelpers.GetCPUMemory() < 2000 ? eDeviceTier.Medium
        : eDeviceTier.High;

    protected override void OnCreate() => (Quality.Current.SmoothEdges, Quality.Current.DepthOfField) = (Tier > eDeviceTier.Low, Tier == eDeviceTier.High);
}
