/*
 * Orders device tiers for ShadowManager's sum, in which Low gives grade 4 and High gives 0.
 */
namespace Stonecrown.Game.Foundation.Fx;

public enum eDeviceTier
{
    Low,
    Medium,
    High,
}
