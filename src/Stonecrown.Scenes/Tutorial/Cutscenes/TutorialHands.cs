using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

/// <summary>The tutorial's pointing hands, each with a mark at the pad of its finger so that the game knows where it points.</summary>
internal static class TutorialHands
{
    /// <summary>The pad of the pointing finger in the hand's art, from its top left corner, as a share of its size.</summary>
    private static readonly Vector2 FingerPad = new(26.5f / 64f, 6f / 64f);

    private const float MarkSize = 2f;

    /// <summary>A hand that taps inside its holder's control; <paramref name="margin"/> is how far the holder stands out round it.</summary>
    public static Widget Tapping(float size, AnimationGraph tapping, float margin)
    {
        var fingertip = Fingertip(size);
        var hand = new Stack { new Icon("Hand", size).With(new Animator(tapping)).Set(icon => icon.Add(fingertip)) }.Floating(Anchor.BottomLeft).Named("TapHand").Hidden();
        hand.Add(new PointingHand { Fingertip = fingertip, Margin = margin });
        return hand;
    }

    /// <summary>An unseen mark at the pad of the finger of a hand icon of this size.</summary>
    public static Widget Fingertip(float size) =>
        new Stack { IgnoresPointer = true }.Sized(MarkSize, MarkSize)
            .Floating(Anchor.TopLeft, FingerPad.X * size - MarkSize / 2f, -FingerPad.Y * size + MarkSize / 2f).Named("Fingertip");

    /// <summary>Where the pad of the finger lies from the centre of a hand icon of this size, in its own units.</summary>
    public static Vector2 FingertipFromCentre(float size) => new((FingerPad.X - 0.5f) * size, (0.5f - FingerPad.Y) * size);
}
