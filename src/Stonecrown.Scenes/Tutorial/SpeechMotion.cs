using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Scenes.Tutorial;

/// <summary>How a tutorial's speech bubble, its lines and its hint bars come and go, for the live lessons and the older ones alike.</summary>
internal static class SpeechMotion
{
    /// <summary>The bubble rises <paramref name="rise"/> units into place, and at "outro" drops away.</summary>
    public static AnimationGraph Bubbling(float rise) => new AnimationGraph()
        .State("In", Clip.Once(0.3f)
            .Move("", (0f, 0, -rise, 0), (0.3f, 0, 0, 0, Ease.Overshoot))
            .Keyed("", Widget.OpacityChannel, (0f, 0f), (0.18f, 1f)))
        .State("Out", Clip.Once(0.3f)
            .Move("", (0f, 0, 0, 0), (0.3f, 0, -rise, 0, Ease.In))
            .Keyed("", Widget.OpacityChannel, (0f, 1f), (0.3f, 0f)))
        .FromAny("Out", static bubble => bubble.GetBool("outro"), fade: 0f)
        .When("Out", "In", static bubble => !bubble.GetBool("outro"), fade: 0f);

    /// <summary>At "switch" the line fades over <paramref name="fadeSeconds"/>, and the next one comes up in its place.</summary>
    public static AnimationGraph Switching(float fadeSeconds) => new AnimationGraph()
        .State("Shown", Clip.Once(0.2f).Keyed("", Widget.OpacityChannel, (0f, 0f), (0.2f, 1f)))
        .State("Switch", Clip.Once(fadeSeconds).Keyed("", Widget.OpacityChannel, (0f, 1f), (fadeSeconds, 0f)))
        .FromAny("Switch", static text => text.GetBool("switch"), fade: 0f)
        .When("Switch", "Shown", static text => !text.GetBool("switch"), fade: 0f);

    /// <summary>A hint bar slides away at "DisableHint" and comes back at "repeat".</summary>
    public static AnimationGraph Hinting() => new AnimationGraph()
        .State("Shown", Clip.Once(0.3f).Keyed("", Widget.OpacityChannel, (0f, 0f), (0.3f, 1f)))
        .State("Away", Clip.Once(0.3f).Keyed("", Widget.OpacityChannel, (0f, 1f), (0.3f, 0f)))
        .FromAny("Away", static bar => bar.GetBool("DisableHint"), fade: 0f)
        .When("Away", "Shown", static bar => !bar.GetBool("DisableHint") && bar.GetBool("repeat"), fade: 0f);
}
