/*
 * Builds the speech panel, arrow and hand of the older duel tutorial and wires them to a
 * PVPOnboardingManager. Build first checks which run is current and gives back nothing for any
 * other script. Otherwise it fills the manager, then wraps its widgets in a canvas kept as
 * m_GUICamera. Taps on the panel go to the manager's OnSpeechBubblePressed.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Runs;
using Stonecrown.Scenes.Pieces;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Scenes.Tutorial.Battle;

/// <summary>The older duel tutorial's panel that slides up with the officer's lines, its arrow and its hand. Only its own run has it.</summary>
internal static class OlderDuelTutorialView
{
    /// <summary>Small enough that the portrait's box stands inside the parchment of a two-row line, the shortest that is said.</summary>
    private const float PortraitSize = 64f;

    public static IEnumerable<Node> Build(PVPGameManager match)
    {
        // The pattern also fails when there is no current run, so a battle outside such a run gets
        // an empty list and no manager.
        if (OlderTutorialRun.Current is not { Script: eOlderBattleScript.DuelTutorial })
        {
            return [];
        }

        var tutorial = new PVPOnboardingManager
        {
            m_PVPIntroGUI_TextBattleIntro = [.. Enumerable.Range(1, 9).Select(line => $"ONBOARDING_OLDER_DUEL{line}")],
            m_PVPIntroSpeechCharacters =
            [
                .. Enum.GetValues<Speaker>().Where(speaker => speaker != Speaker.Default)
                    .Select(speaker => new Image(Content.Load<Picture>("Speakers/" + speaker)) { Size = new(PortraitSize, PortraitSize) }.Hidden()),
            ],
            m_PVPIntroSpeechText = new Label(Theme.Body with { Size = 22f }) { Align = Align.Start, ReadsTags = false }.Sized(width: 600f),
            m_PVPIntroGUI_Arrow = new Stack { new PulseArrow(), new Icon("ArrowRight", 72f) }.Floating(Anchor.Centre).Named("OlderDuelArrow").Hidden(),
            m_PVPIntroGUI_Hand = new Stack { new PulseArrow(), new Icon("Hand", 72f) }.Floating(Anchor.Centre).Named("OlderDuelHand").Hidden(),
            m_PVPIntroGUIItem_PanelGameState = (Widget)match.m_GUIBattleInProgress.Node,
            m_PVPIntroGUIItem_PanelBattleUnitsScrollList = (Widget)match.m_GUIGameOverHideLower.Node,
        };
        var bubble = tutorial.m_PVPIntroGUIItem_PanelSpeechBubble = new Stack(Theme.Parchment)
        {
            new Row(spacing: 16f, align: Align.Centre)
            {
                // The speakers' portraits share this one frame, 72 units square for a picture of
                // 64, and each starts hidden.
                new Stack(Theme.Portrait with { Radius = 16f }) { Items = [.. tutorial.m_PVPIntroSpeechCharacters] }.Sized(PortraitSize + 8f, PortraitSize + 8f),
                new Column(spacing: 4f) { tutorial.m_PVPIntroSpeechText, new Text("ONBOARDING_NEXT_LINE", Theme.Small, Align.End) },
            },
        }.Padded(16f, 10f).Named("OlderDuelSpeechBubble");
        var panel = new Button(tutorial.OnSpeechBubblePressed) { bubble }.Anchored(Anchor.Bottom, 0f, 210f).Named("OlderDuelSpeechPanel");
        (panel.ShowsFeedback, panel.ClickSound) = (false, null);
        // The panel is hidden separately from its canvas, as are the arrow and the hand, so
        // showing the canvas alone reveals none of them.
        tutorial.m_PVPIntroGUI_GenericSpeech = panel.With(new SpeechMark()).Hidden();
        var layer = new Canvas(SortOrders.Tutorial)
        {
            tutorial.m_PVPIntroGUI_GenericSpeech,
            tutorial.m_PVPIntroGUI_Arrow,
            tutorial.m_PVPIntroGUI_Hand,
        }.Named("OlderDuelTutorial").Hidden();
        tutorial.m_GUICamera = layer;
        // The manager sits beside the canvas, not inside it, so hiding the canvas does not hide
        // the node that carries the manager.
        return [new Node("PVPOnboardingManager") { tutorial, layer }];
    }
}
