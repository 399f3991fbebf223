using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>Runs a value between two ends over a time, forwards or back, and shows it as a widget's opacity.</summary>
public sealed class TweenAlpha : Component
{
    private float direction;

    public Widget Target { get; set; } = null!;

    /// <summary>Where a forward run starts.</summary>
    public float From { get; init; } = 1f;

    /// <summary>Where a forward run ends.</summary>
    public float To { get; init; }

    public float Duration { get; init; } = 1f;

    /// <summary>The opacity that a value of 1 shows as.</summary>
    public float Strength { get; init; } = 1f;

    public float value { get; private set; } = 1f;

    public void PlayForward() => direction = 1f;

    public void PlayReverse() => direction = -1f;

    protected override void OnCreate() => value = From;

    protected override void OnFrame()
    {
        if (direction != 0f)
        {
            var step = (To - From) / Duration * Time.Delta * direction;
            var (low, high) = (MathF.Min(From, To), MathF.Max(From, To));
            value = Maths.Clamp(value + step, low, high);
            if (value == (direction > 0f ? To : From))
            {
                direction = 0f;
            }
        }

        Target.Opacity = value * Strength;
        Target.Active = value > 0f;
    }
}
