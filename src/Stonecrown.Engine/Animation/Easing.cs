/*
 * Bends linear progress for curves and camera flights. Overshoot passes 1 on the way: t = 0.5
 * gives 1 + 0.25 * 0.35 = 1.0875.
 */
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Animation;

public static class Easing
{
    /// <summary>Bends a progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Smooth => Maths.Smooth(t),
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.Overshoot => 1f + (t - 1f) * (t - 1f) * (2.7f * (t - 1f) + 1.7f),
        Ease.Step => t < 1f ? 0f : 1f,
        _ => t,
    };
}
