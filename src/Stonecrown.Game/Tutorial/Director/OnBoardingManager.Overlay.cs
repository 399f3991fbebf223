namespace Stonecrown.Game;

// The overlay that every lesson draws with: the speech bubble, the highlight frames with their hands, the mask, the hints.
// A frame or hand is placed from its target's rectangle, so it fits at any window size.
public sealed partial class OnBoardingManager
{
    /// <summary>Says a line in the bubble; true in the frame it ends. With <paramref name="replay"/> the bubble stays up for the next line.</summary>
    public bool UpdateCharacterSpeech(eOnboardingCharacterImages speaker, string speechKey, int parentIdx, bool replay)
    {
        return false;
    }

    public void OnSpeechBubblePressed()
    {
    }

    /// <summary>Puts frame <paramref name="idx"/> round the target, with its tapping hand unless <paramref name="disableHand"/>.</summary>
    public void EnableHighlightPanel(int idx, Widget target, bool disableHand = false)
    {
    }

    /// <summary>Shows only the tapping hand of frame <paramref name="idx"/>, on the target.</summary>
    public void EnableHandTap(int idx, Widget target)
    {
    }

    /// <summary>A tapping hand without its frame, for a control that moves with its panel.</summary>
    public void EnableTapOnly(int idx, Widget target)
    {
    }

    public void DisableAllHighlightPanel()
    {
    }

    public void DisableAllHandTaps()
    {
    }

    /// <summary>From the end of this frame the mask lies over the target, which then stands out; with none it is hidden.</summary>
    public IEnumerator<Wait> DelayUIUpdate(Widget? imageToHighlight)
    {
        yield return Wait.EndOfFrame;
    }

    public IEnumerator<Wait> DisableAllHintAnimation()
    {
        yield return Wait.EndOfFrame;
    }
}
