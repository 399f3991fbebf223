using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>Small routines that scene components share.</summary>
public static partial class Helper
{
    /// <summary>A routine that calls back after real seconds, or at the end of this frame when the delay is not above 0.</summary>
    public static IEnumerator<Wait> DelayThenComplete(float delay, Action? onComplete)
    {
        yield return delay > 0f ? Wait.RealSeconds(delay) : Wait.EndOfFrame;
        onComplete?.Invoke();
    }

    public static IEnumerator<Wait> LerpToTargetPos(Node item, Vector3 targetPos, float duration, bool useLocalValues, Action? onComplete = null)
    {
        var start = useLocalValues ? item.LocalPosition : item.Position;
        Action<Vector3> place = useLocalValues ? position => item.LocalPosition = position : position => item.Position = position;
        return Glide(duration, t => place(t < 1f ? Vector3.Lerp(start, targetPos, t) : targetPos), onComplete);
    }

    public static bool InLayerMask(int layer, int layerMask) => (layerMask & 1 << layer) != 0;

    /// <summary>An ease that overshoots its end and springs back.</summary>
    public static float SpringFloat(float time, float start, float delta, float duration)
    {
        var t = Maths.Saturate(time / duration);
        var wobble = MathF.Sin(MathF.PI * t * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f);
        return start + delta * (t + wobble) * (1f + 1.2f * (1f - t));
    }

    private static IEnumerator<Wait> Glide(float duration, Action<float> place, Action? onComplete)
    {
        var startTime = Time.Now;
        for (var t = 0f; t <= 1f; t = (Time.Now - startTime) / duration)
        {
            place(t * t * t * (t * (6f * t - 15f) + 10f));
            yield return Wait.NextFrame;
        }

        place(1f);
        onComplete?.Invoke();
    }
}
