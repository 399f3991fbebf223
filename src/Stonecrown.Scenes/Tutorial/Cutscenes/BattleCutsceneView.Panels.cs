/*
 * Builds the cutscene's flat layers as widget trees and stores the parts that change in fields of
 * the PVPOnboardingCameraManager passed in. Build calls Screen and Tooltip with that one object,
 * and Screen calls SpeechPanel for the words. Sort orders stack the layers: the black lowest, then
 * the bars and speech, then the tooltip. Movement comes from named animation states, whose clips
 * find their targets by node name.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tutorial.Cutscenes;

// The black between shots, the captain's words, and the tooltip that the battle scripts fill.
internal static partial class BattleCutsceneView
{
    private const float FadeSeconds = 0.5f;
    /// <summary>
    /// Shared by the bars and by what must clear them: speech sits 64 + 14 = 78 up from the bottom,
    /// the tooltip 64 + 20 = 84 from its edge.
    /// </summary>
    private const float BarHeight = 64f;

    /// <summary>
    /// "In" and "Out" speak of the black, not the picture: FaderIn ends fully black, FaderOut ends
    /// clear. The empty path means the animator's own node.
    /// </summary>
    private static readonly AnimationGraph Fading = new AnimationGraph()
        .State("Black", Clip.Once(0f).Keyed("", Widget.OpacityChannel, (0f, 1f)))
        .State("FaderIn", Clip.Once(FadeSeconds).Keyed("", Widget.OpacityChannel, (0f, 0f), (FadeSeconds, 1f, Ease.Linear)))
        .State("FaderOut", Clip.Once(FadeSeconds).Keyed("", Widget.OpacityChannel, (0f, 1f), (FadeSeconds, 0f, Ease.Linear)));

    /// <summary>
    /// "Tip" and "Card" must match the names given in Tooltip. Outro keeps Tip shown until 0.19 s,
    /// so that the card's fade and shrink are seen before it all disappears.
    /// </summary>
    private static readonly AnimationGraph Popping = new AnimationGraph()
        .State("Away", Clip.Once(0f).Keyed("Tip", Channel.Shown, (0f, 0f)))
        .State("Intro", Clip.Once(0.35f)
            .Keyed("Tip", Channel.Shown, (0f, 1f))
            .Keyed("Card", Widget.OpacityChannel, (0f, 0f), (0.2f, 1f))
            .Scale("Card", (0f, 0.7f), (0.35f, 1f, Ease.Overshoot)))
        .State("Outro", Clip.Once(0.2f)
            .Keyed("Card", Widget.OpacityChannel, (0f, 1f), (0.2f, 0f))
            .Scale("Card", (0f, 1f), (0.2f, 0.85f))
            .Keyed("Tip", Channel.Shown, (0.19f, 1f), (0.2f, 0f)));

    private static readonly TextStyle Speech = new(25f, Colour.White) { LineHeight = 1.3f };

    /// <summary>Bars above and below make it a film; a click anywhere on it moves it on. The black sits under the words.</summary>
    private static IEnumerable<Node> Screen(PVPOnboardingCameraManager cutscene)
    {
        var fader = new Stack(new BoxStyle(Colour.Black)) { IgnoresPointer = true }.Anchored(Anchor.Fill).Named("CutsceneFader");
        cutscene.m_faderAnimator = new Animator(Fading);
        fader.Add(cutscene.m_faderAnimator);
        var bars = new BoxStyle(Colour.Hex(0x07060A));
        var film = new Button
        {
            new Stack(bars).Sized(height: BarHeight).Anchored(Anchor.AlongTop),
            new Stack(bars).Sized(height: BarHeight).Anchored(Anchor.AlongBottom),
        };
        (film.Anchor, film.ShowsFeedback, film.ClickSound, film.Name) = (Anchor.Fill, false, null, "CutsceneContinue");
        cutscene.m_btnContinue = film;
        return
        [
            new Canvas(SortOrders.Tutorial - 2) { fader }.Named("CutsceneFade"),
            new Canvas(SortOrders.Tutorial - 1) { film, SpeechPanel(cutscene) }.Named("CutsceneScreen"),
        ];
    }

    private static Widget SpeechPanel(PVPOnboardingCameraManager cutscene)
    {
        // The wide right padding keeps text off the continue icon, which takes 18 + 34 = 52 of the
        // 70 units.
        var words = new Column(spacing: 6f)
        {
            (cutscene.m_textCharacterName = new Label(Theme.Number with { Colour = Colour.Hex(0xFFDE59) }) { Align = Align.Start }),
            (cutscene.m_textCharacterSpeech = new Label(Speech) { Align = Align.Start }.Sized(height: 70f)),
        }.Padded(new Insets(26f, 14f, 70f, 16f));
        var panel = new Stack(Theme.Plate with { Radius = 18f })
        {
            words,
            (cutscene.m_continueIndicator = new Icon("Next", 34f).Anchored(Anchor.BottomRight, -18f, 14f).Named("ContinueIndicator")),
        }.Sized(width: 920f).Anchored(Anchor.Bottom, y: BarHeight + 14f);
        // The panel lies over the full-screen button, so it lets the pointer through and a click
        // on it can still move the film on.
        panel.IgnoresPointer = true;
        // An assignment has the type of its field, hence the cast back to Widget.
        return (Widget)(cutscene.m_textPanelObj = panel.Named("CutsceneSpeech").Hidden());
    }

    /// <summary>A card at the top of the screen, or lower when what it speaks of is up there; the first two tips dim the field behind them.</summary>
    private static Canvas Tooltip(PVPOnboardingCameraManager cutscene)
    {
        // This order becomes the order of m_tooltipIconObjs, so "Heart" is index 2.
        string[] icons = ["Castle", "Battle", "Heart", "DragonAttack"];
        var header = cutscene.m_txtToolTipHeader = new Label(Theme.Title);
        var body = cutscene.m_txtToolTip = new Label(Theme.Body with { Size = 22f }) { Align = Align.Start };
        // ToList makes the icons once. A lazy query would build new ones at each reading, and the
        // cutscene would hold different icons from those on the card.
        var pictures = icons.Select(icon => new Icon(icon, 96f).Named("TooltipIcon" + icon).Hidden()).ToList();
        cutscene.m_tooltipIconObjs = pictures;
        var next = cutscene.m_btnNextTooltip = new TextButton("ONBOARDING_TOOLTIP_NEXT", Theme.Green).Named("TooltipNext");
        var card = new Column(spacing: 10f)
        {
            header.Boxed(Theme.Ribbon).Padded(34f, 6f),
            new Row(spacing: 18f) { new Stack { pictures }.Sized(110f, 110f), body.Growing() }.Sized(width: 700f),
            next,
        }.Boxed(Theme.Window).Padded(26f, 18f).Anchored(Anchor.Top, y: -BarHeight - 20f).Named("Card");
        (cutscene.m_tooltipCard, cutscene.TooltipLowPlace) = (card, (Anchor.Bottom, new Vector2(0f, BarHeight + 20f)));
        cutscene.m_tooltipAnim = new Animator(Popping);
        // Inside Tip but outside Card, the dimmer goes away with the tooltip yet takes no part in
        // the card's scaling.
        cutscene.m_backgroundFader = new Stack(Theme.Backdrop) { IgnoresPointer = true }.Anchored(Anchor.Fill).Named("TooltipDimmer");
        var tip = new Stack { cutscene.m_backgroundFader, card }.Anchored(Anchor.Fill).Named("Tip").Hidden();
        // The animator sits beside Tip, not within it, so hiding Tip does not hide the animator
        // that must show it again.
        return new Canvas(SortOrders.Tutorial) { cutscene.m_tooltipAnim, tip }.Named("BattleTooltip");
    }
}
