using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

// The short lessons that open the game's features one by one. Each has a step field of its own, which starts at 0 with the
// kingdom and is never set back, so a lesson runs at most once a visit; the stored progress brings it back next time.
public sealed partial class OnBoardingManager
{
    private const int PlayingAgain = 10;

    public eOnBoardingStateExtra01 m_ModeExtra01 { get; set; }

    public eOnBoardingStateExtra03 m_ModeExtra03 { get; set; }

    public eOnBoardingStateExtra04 m_ModeExtra04 { get; set; }

    public eOnBoardingStateExtra05 m_ModeExtra05 { get; set; }

    public eOnBoardingStateExtra06 m_ModeExtra06 { get; set; }

    public eOnBoardingStateExtra07 m_ModeExtra07 { get; set; }

    private static CameraHub Camera => CameraHub.Instance;

    /// <summary>The player's state says that the lessons are done for now, and what comes next is the idle watcher's.</summary>
    private static void StoreLessonDone() => Stats.Instance.OnBoardingState = PlayingAgain;

    private void ReturnToIdle() => m_newModeScene = eOnBoardingCurrentStateNew.Idle;

    private bool Say(eOnboardingCharacterImages speaker, string key, bool hold) => UpdateCharacterSpeech(speaker, key, 0, hold);

    private void ClearOverlay()
    {
        Run(DisableAllHintAnimation());
        DisableAllHighlightPanel();
    }

    /// <summary>Lays the mask over a control so that it stands out of the dimmed screen; with none the mask goes.</summary>
    private void Mask(Widget? target) => Run(DelayUIUpdate(target));
}
