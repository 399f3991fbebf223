using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Tutorial.Director;

/// <summary>The tutorial's director and its overlay: the speech bubble, the highlight frames with their hands, the mask and the hints.</summary>
internal static class DirectorView
{
    /// <summary>Every lesson points with the first two; a third spares a step that needs one more.</summary>
    private const int Frames = 3;

    /// <summary>Wide enough that the longest speaker's name, the captain's, reads on its plate in the smallest window.</summary>
    private const float PortraitSize = 150f;

    private static readonly AnimationGraph Tapping = AnimationGraph.Of(Clip.Loop(0.9f)
        .Move("", (0f, 0, 0, 0), (0.45f, -10, 10, 0, Ease.Out), (0.9f, 0, 0, 0, Ease.In))
        .Scale("", (0f, 1f), (0.2f, 0.86f), (0.45f, 1f), (0.9f, 1f)));

    private static readonly AnimationGraph Glowing = AnimationGraph.Of(Clip.Loop(1.2f)
        .Keyed("", Widget.OpacityChannel, (0f, 0.35f), (0.6f, 0.85f), (1.2f, 0.35f)));

    private static readonly AnimationGraph Bubbling = SpeechMotion.Bubbling(60f);

    private static readonly AnimationGraph Switching = SpeechMotion.Switching(0.35f);

    private static readonly AnimationGraph Hinting = SpeechMotion.Hinting();

    public static IEnumerable<Node> Build(OnBoardingManager director)
    {
        var speech = Speech(director);
        var foot = new Stack { speech }.Anchored(Anchor.Bottom, 0f, 172f).Named("SpeechAtFoot");
        var head = new Stack().Anchored(Anchor.Top, 0f, -118f).Named("SpeechAtHead");

        // Over the pictures in the middle of a tall window, clear of its title and headings above and its buttons below.
        var middle = new Stack().Anchored(Anchor.Centre, 0f, 29f).Named("SpeechAtMiddle");
        director.m_AnchoredPositions = [foot, head, middle];
        director.m_pnlHighlight = [.. Enumerable.Range(0, Frames).Select(Frame)];
        director.m_highlightMask = Mask();
        director.m_OnBoardingGUI_hintTop = Hint(director, 0, Anchor.Top);
        director.m_OnBoardingGUI_hintBottom = Hint(director, 1, Anchor.Bottom);
        director.m_OnBoardingIntro = new Stack
        {
            foot,
            head,
            middle,
            director.m_OnBoardingGUI_hintTop.Bar,
            director.m_OnBoardingGUI_hintBottom.Bar,
        }.Set(intro => (intro.Anchor, intro.IgnoresPointer) = (Anchor.Fill, false)).Named("OnBoardingIntro").Hidden();

        // The overlay is a canvas of its own, over the HUD and its panels: what draws it is what the lessons call their camera.
        var overlay = new Canvas(SortOrders.Tutorial) { Name = "OnBoardingGUICamera" };
        // The frames and hands lie over the bubble, so that what the player must press is never hidden behind a speaker.
        overlay.Add(director.m_OnBoardingIntro);
        overlay.Add(director.m_highlightMask.Node);
        overlay.Add([.. director.m_pnlHighlight.Select(frame => frame.Node)]);
        director.m_OnBoardingGUICamera = overlay.Hidden();
        return [new Node("OnBoardingManager") { director, overlay }];
    }

    /// <summary>The speaker's portrait beside a parchment bubble. The whole of it is one button, which passes its tap on.</summary>
    private static Button Speech(OnBoardingManager director)
    {
        director.m_OnBoardingSpeechCharacters =
        [
            .. Enum.GetValues<OnBoardingManager.eOnboardingCharacterImages>()
                .Where(speaker => speaker != OnBoardingManager.eOnboardingCharacterImages.Default)
                .Select(speaker => new Image(Content.Load<Picture>("Speakers/" + speaker)) { Size = new(PortraitSize, PortraitSize) }.Hidden()),
        ];
        var portrait = new Stack(Theme.Portrait with { Radius = 26f })
        {
            Items = [.. director.m_OnBoardingSpeechCharacters],
        }.Sized(PortraitSize + 10f, PortraitSize + 10f);
        // The name keeps within the frame's sides: a long one, such as the captain's, is drawn a little smaller.
        portrait.Add(director.m_OnBoardingSpeakerName = new Label(Theme.Number) { Wraps = false, MaxWidth = PortraitSize + 10f }
            .Boxed(Theme.Plate).Padded(8f, 5f).Floating(Anchor.Bottom, y: -18f));
        var text = director.m_OnBoardingSpeechText = new Label(Theme.Body with { Size = 22f }) { Align = Align.Start, ReadsTags = false }.Sized(width: 462f, height: 116f);
        text.Add(director.m_OnBoardingTextAnimator = new Animator(Switching));
        var bubble = new Bubble(BoxShape.TailLeft)
        {
            text,
            (director.m_OnBoardingSpeechNextLine = new Text("ONBOARDING_NEXT_LINE", Theme.Small, Align.End)),
        }.Set(speech => speech.Width = speech.MaxWidth = 500f);
        var button = new Button(director.OnSpeechBubblePressed)
        {
            new Row(spacing: 0f, align: Align.Centre) { portrait, bubble },
        };
        (button.ShowsFeedback, button.ClickSound, button.Name) = (false, null, "SpeechBubble");
        button.Add(director.m_OnBoardingBubbleAnimator = new Animator(Bubbling));
        director.m_OnBoardingGUI_GenericSpeech = button.With(new SpeechMark()).Hidden();
        return button;
    }

    /// <summary>A glowing frame with a hand whose fingertip taps inside whatever it lies over, the palm hanging out of it.</summary>
    private static TutorialHighlight Frame(int index)
    {
        var highlight = new TutorialHighlight { Graphic = new Stack(Theme.Highlight) { Anchor = Anchor.Fill } };
        var hand = TutorialHands.Tapping(64f, Tapping, highlight.Margin);
        highlight.Hand = hand.Get<PointingHand>();
        new Stack { IgnoresPointer = true, Name = "Highlight" + index }.Hidden().Add(highlight);
        highlight.Node.Add(highlight.Graphic);
        highlight.Node.Add(hand);
        return highlight;
    }

    /// <summary>A soft glow that pulses over the control to press, so that it stands out from the rest of the HUD.</summary>
    private static TutorialHighlight Mask()
    {
        var mask = new TutorialHighlight
        {
            Graphic = new Stack(new BoxStyle(Colour.Clear) { Radius = 18f, Glow = Colour.Hex(0xFFC533) }) { Anchor = Anchor.Fill },
            Margin = 2f,
        };
        var node = new Stack { IgnoresPointer = true, Name = "HighlightMask" }.Hidden();
        node.Add(mask);
        node.Add(mask.Graphic.With(new Animator(Glowing)));
        return mask;
    }

    private static TutorialHintBar Hint(OnBoardingManager director, int index, Anchor side)
    {
        var hint = new TutorialHintBar { Text = new Label(Theme.Caption with { Size = 22f }).Sized(width: 640f), Animator = new Animator(Hinting) };
        var bar = new Row(spacing: 12f)
        {
            new Icon("Scroll", 40f),
            hint.Text,
            new IconButton("Close", Theme.Red, () => director.DisableSingleHint(index)).Named("CloseHint"),
        }.Boxed(Theme.Plate).Padded(18f, 10f).Anchored(side, 0f, side == Anchor.Top ? -96f : 150f).Named(side == Anchor.Top ? "HintTop" : "HintBottom").Hidden();
        bar.Add(hint);
        bar.Add(hint.Animator);
        return hint;
    }
}
