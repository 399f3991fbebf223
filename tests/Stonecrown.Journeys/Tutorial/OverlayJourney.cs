using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Journeys;

/// <summary>
/// The tutorial's overlay on its own, for looking at: the lessons that speak and point come with their own journeys, and this
/// one only puts a line of each voice in the bubble and a frame round the build button, as a lesson step would.
/// </summary>
public sealed class OverlayJourney() : Journey("tutorial-overlay", "The tutorial's speech bubble with each voice, and a frame and hand round a HUD button.")
{
    /// <summary>A line of each voice, from the lessons.</summary>
    private static readonly (OnBoardingManager.eOnboardingCharacterImages Voice, string Line)[] Voices =
    [
        (OnBoardingManager.eOnboardingCharacterImages.IntroBuilder2, "ONBOARDING_MAINSCENE10_STATE1"),
        (OnBoardingManager.eOnboardingCharacterImages.IntroMage2, "ONBOARDING_MAINSCENE09_STATE1"),
        (OnBoardingManager.eOnboardingCharacterImages.IntroOfficer, "ONBOARDING_MAINSCENE07_STATE7"),
        (OnBoardingManager.eOnboardingCharacterImages.IntroGriselda2, "ONBOARDING_MAINSCENE09_STATE5"),
    ];

    public override void Play(Playthrough game)
    {
        game.StartInBase();
        var director = OnBoardingManager.Instance;
        var gui = GuiManager.Instance;
        director.LockForLesson();
        var step = new Step();
        Scene.Add(new Node("OverlayStep") { step });
        director.EnableHighlightPanel(0, gui.BuildButton);
        director.Run(director.DelayUIUpdate(gui.BuildButton));
        foreach (var voice in Voices)
        {
            step.Say(voice);
            game.Shot("speech-" + voice.Voice, settle: 1f);
            Assert.True(director.m_OnBoardingGUI_GenericSpeech.ActiveInScene);
            game.Click("SpeechBubble");
            game.WaitUntil(() => step.IsQuiet, seconds: 2f);
        }

        director.EnableHandTap(1, gui.BattleButton);
        game.Shot("frames", settle: 0.5f);
        Assert.True(Ui.TopAt(gui.BuildButton.ScreenCentre)?.IsWithin(gui.BuildButton), "the frame took the click");
        director.DisableAllHandTaps();
        director.Run(director.DelayUIUpdate(null));
        director.ReleaseLesson();
        game.Wait(0.5f);
        Assert.False(director.m_OnBoardingGUICamera.ActiveInScene);
    }

    /// <summary>Says one line at a time, each but the last keeping the bubble up for the next.</summary>
    private sealed class Step : Component
    {
        private (OnBoardingManager.eOnboardingCharacterImages Voice, string Line)? _saying;

        public bool IsQuiet => _saying is null;

        public void Say((OnBoardingManager.eOnboardingCharacterImages Voice, string Line) line) => _saying = line;

        protected override void OnFrame()
        {
            if (_saying is { } line && OnBoardingManager.Instance.UpdateCharacterSpeech(line.Voice, line.Line, 0, replay: line != Voices[^1]))
            {
                _saying = null;
            }
        }
    }
}
