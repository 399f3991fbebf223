/*
 * Fades the overlay by playing one alpha tween in either direction, while OnFrame mirrors the
 * picture and also decides when a fade has ended. After FadeHalfOut, the tick that reads an alpha
 * of 0.9 or more starts FadeBackIn, which waits a second and then calls FadeFullIn. Flipping goes
 * on until a tick outside a half fade reads exactly 0.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The battle's dark overlay. Its picture flips every 0.2 s while it fades, so the dark shimmers like a jammed screen.</summary>
public sealed class Dissolve : Component
{
    private Routine? fadeBackIn;

    public Widget blackDissolve { get; set; } = null!;

    public TweenAlpha tweenDissolve { get; set; } = null!;

    public bool flipping { get; private set; } = true;

    public bool halfFade { get; private set; }

    public float flippTimer { get; private set; }

    public float flippTime { get; init; } = 0.2f;

    public int flipIndex { get; private set; } = -1;

    /// <summary>0 none, 1 horizontal, 2 vertical, 3 both.</summary>
    public int mirror { get; private set; }

    public void FadeFullIn()
    {
        flipping = true;
        tweenDissolve.PlayForward();
    }

    public void FadeHalfOut()
    {
        // Drops a return still waiting out its second, which would otherwise turn this new fade
        // round too early.
        fadeBackIn?.Stop();
        tweenDissolve.PlayReverse();
        flipping = true;
        halfFade = true;
    }

    public IEnumerator<Wait> FadeBackIn()
    {
        yield return Wait.Seconds(1f);
        FadeFullIn();
    }

    protected override void OnFrame()
    {
        if (!flipping)
        {
            return;
        }

        flippTimer += Time.Delta;
        if (flippTimer <= flippTime)
        {
            return;
        }

        // The index starts at -1, so four ticks give mirror 1, 2, 3, 0; the fifth makes it 4,
        // which falls to the default and restarts at 0 with mirror 1.
        flipIndex++;
        (mirror, flipIndex) = flipIndex switch
        {
            0 => (1, 0),
            1 => (2, 1),
            2 => (3, 2),
            3 => (0, 3),
            _ => (1, 0),
        };
        blackDissolve.LocalScale = new Vector3(mirror is 1 or 3 ? -1f : 1f, mirror is 2 or 3 ? -1f : 1f, 1f);
        if (halfFade)
        {
            if (tweenDissolve.value >= 0.9f)
            {
                fadeBackIn = Run(FadeBackIn());
                halfFade = false;
            }
        }
        else if (tweenDissolve.value == 0f)
        {
            flipping = false;
        }

        flippTimer = 0f;
    }
}
