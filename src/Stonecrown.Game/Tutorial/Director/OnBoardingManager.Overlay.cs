using System.Globalization;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

// The overlay that every lesson draws with: the speech bubble, the highlight frames with their hands, the mask, the hints.
// A frame or hand is placed from its target's rectangle, so it fits at any window size.
public sealed partial class OnBoardingManager
{
    /// <summary>The speech clock runs at twice the frame time; below this a line waits for the player's tap.</summary>
    private const float SpeechTapped = 10f;

    private const float SpeechHeldFrom = 2f, SpeechHeldUntil = 9f, SpeechHeldAt = 3f;

    /// <summary>A tap counts only once the line has been up for a moment, so a double click does not skip it unread.</summary>
    private const float SpeechTapsFrom = 0.5f;

    /// <summary>A line that the next one follows ends after its text has switched out; a last line after its bubble has gone.</summary>
    private const float SpeechSwitched = 11f, SpeechGone = 11.25f;

    private const float HintLeaves = 1f;

    private static readonly string[] SpeakerNames =
    [
        "ONBOARDING_BUILDERNAME", "ONBOARDING_BUILDERNAME", "ONBOARDING_DWARFNAME", "ONBOARDING_DWARFNAME", "ONBOARDING_MAGENAME",
        "ONBOARDING_MAGENAME", "ONBOARDING_OFFICERNAME", "ONBOARDING_OFFICERNAME", "ONBOARDING_GRISELDANAME", "ONBOARDING_GRISELDANAME",
    ];

    /// <summary>The overlay's root; shown while a lesson holds the HUD.</summary>
    public Widget m_OnBoardingIntro { get; set; } = null!;

    /// <summary>What draws the overlay above the HUD: the frames and hands show whenever it does.</summary>
    public Widget m_OnBoardingGUICamera { get; set; } = null!;

    /// <summary>One portrait for each speaker, in the order of <see cref="eOnboardingCharacterImages"/>.</summary>
    public IReadOnlyList<Widget> m_OnBoardingSpeechCharacters { get; set; } = [];

    public Label m_OnBoardingSpeakerName { get; set; } = null!;

    public Label m_OnBoardingSpeechText { get; set; } = null!;

    /// <summary>The speech bubble; a tap on it passes on to the control beneath.</summary>
    public Widget m_OnBoardingGUI_GenericSpeech { get; set; } = null!;

    /// <summary>Its flag "outro" sends the bubble away.</summary>
    public Animator m_OnBoardingBubbleAnimator { get; set; } = null!;

    /// <summary>Its flag "switch" moves the text on to the next line.</summary>
    public Animator m_OnBoardingTextAnimator { get; set; } = null!;

    /// <summary>The places the bubble can stand: 0 at the foot of the screen, 1 at its head, 2 over the middle of a tall window.</summary>
    public IReadOnlyList<Widget> m_AnchoredPositions { get; set; } = [];

    /// <summary>The highlight frames, each with its tapping hand; every lesson uses the first two.</summary>
    public IReadOnlyList<TutorialHighlight> m_pnlHighlight { get; set; } = [];

    /// <summary>A glow over the control that the player should press.</summary>
    public TutorialHighlight m_highlightMask { get; set; } = null!;

    public TutorialHintBar m_OnBoardingGUI_hintTop { get; set; } = null!;

    public TutorialHintBar m_OnBoardingGUI_hintBottom { get; set; } = null!;

    /// <summary>Says a line in the bubble; true in the frame it ends. With <paramref name="replay"/> the bubble stays up for the next line.</summary>
    public bool UpdateCharacterSpeech(eOnboardingCharacterImages speaker, string speechKey, int parentIdx, bool replay)
    {
        if (m_OnBoardingTimer <= 0f)
        {
            StartSpeech(speaker, speechKey, parentIdx);
        }

        m_OnBoardingTimer += 2f * Time.Delta;
        if (m_OnBoardingTimer < SpeechTapped)
        {
            if (m_OnBoardingTimer is > SpeechHeldFrom and < SpeechHeldUntil)
            {
                m_OnBoardingTimer = SpeechHeldAt;
            }
        }
        else if (replay)
        {
            if (!m_OnBoardingTextAnimator.GetBool("switch"))
            {
                m_OnBoardingTextAnimator.Set("switch", true);
                SoundFX.Current?.Tap();
            }
        }
        else if (m_OnBoardingGUI_GenericSpeech.Active && !m_OnBoardingBubbleAnimator.GetBool("outro"))
        {
            m_OnBoardingBubbleAnimator.Set("outro", true);
            SoundFX.Current?.Swoosh();
        }

        return replay ? HoldBubbleFor(SpeechSwitched) : ShowBubbleUntil(SpeechGone);
    }

    /// <summary>The bubble's button: ends the line that waits, and presses whatever control lies beneath the bubble.</summary>
    public void OnSpeechBubblePressed()
    {
        if (m_OnBoardingTimer is <= SpeechTapsFrom or >= SpeechTapped)
        {
            return;
        }

        if (m_OnBoardingGUI_GenericSpeech.ActiveInScene)
        {
            m_OnBoardingTimer = SpeechTapped;
        }

        PassOnTap(Input.Pointer);
    }

    /// <summary>Ends a line that waits for a tap, as the tap would, when what it asks for has been done.</summary>
    private void EndWaitingLine()
    {
        if (m_OnBoardingTimer is > SpeechTapsFrom and < SpeechTapped)
        {
            m_OnBoardingTimer = SpeechTapped;
        }
    }

    /// <summary>Puts frame <paramref name="idx"/> round the target, with its tapping hand unless <paramref name="disableHand"/>.</summary>
    public void EnableHighlightPanel(int idx, Widget target, bool disableHand = false) =>
        m_pnlHighlight[idx].Follow(target, showGraphic: true, showHand: !disableHand);

    /// <summary>Shows only the tapping hand of frame <paramref name="idx"/>, on the target.</summary>
    public void EnableHandTap(int idx, Widget target) => m_pnlHighlight[idx].Follow(target, showGraphic: false, showHand: true);

    /// <summary>A tapping hand without its frame, for a control that moves with its panel.</summary>
    public void EnableTapOnly(int idx, Widget target) => EnableHandTap(idx, target);

    public void DisableAllHighlightPanel()
    {
        foreach (var frame in m_pnlHighlight)
        {
            frame.Clear(restoreGraphic: false);
        }
    }

    public void DisableAllHandTaps()
    {
        foreach (var frame in m_pnlHighlight)
        {
            frame.Clear(restoreGraphic: true);
        }
    }

    /// <summary>From the end of this frame the mask lies over the target, which then stands out; with none it is hidden.</summary>
    public IEnumerator<Wait> DelayUIUpdate(Widget? imageToHighlight)
    {
        yield return Wait.EndOfFrame;
        if (imageToHighlight.Alive() is { } target)
        {
            m_highlightMask.Follow(target, showGraphic: true, showHand: false);
        }
        else
        {
            HideHighlightMask();
        }
    }

    public void HideHighlightMask() => m_highlightMask.Clear(restoreGraphic: true);

    /// <summary>Both hint bars leave and, a second later, are hidden.</summary>
    public IEnumerator<Wait> DisableAllHintAnimation() => DisableHints(m_OnBoardingGUI_hintTop, m_OnBoardingGUI_hintBottom);

    /// <summary>One hint bar leaves: 0 the top one, 1 the bottom one.</summary>
    public IEnumerator<Wait> DisableHintAnimation(int _idx) => _idx switch
    {
        0 => DisableHints(m_OnBoardingGUI_hintTop),
        1 => DisableHints(m_OnBoardingGUI_hintBottom),
        _ => DisableHints(),
    };

    /// <summary>The hint bars' close button.</summary>
    public void DisableHint() => Run(DisableAllHintAnimation());

    public void DisableSingleHint(int _idx) => Run(DisableHintAnimation(_idx));

    private static IEnumerator<Wait> DisableHints(params TutorialHintBar[] bars)
    {
        foreach (var bar in bars.Where(bar => bar.Bar.Active))
        {
            bar.Animator.Set("DisableHint", true);
            bar.Animator.Set("repeat", false);
        }

        yield return Wait.Seconds(HintLeaves);
        foreach (var bar in bars)
        {
            if (bar.Bar.Active)
            {
                bar.Animator.Set("DisableHint", false);
            }

            bar.Bar.Active = false;
        }
    }

    /// <summary>The text of a line, with the player's name and the battle offer's minutes filled in.</summary>
    public static string SpeechText(string speechKey)
    {
        var offerMinutes = (int)((Stats.Instance.BattleOfferTimer + 59f) / 60f);
        return TextManager.GetText(speechKey)
            .Replace("[NAME]", Preferences.GetString("LocalPlayerNameString"), StringComparison.Ordinal)
            .Replace("[BATTLEOFFERTIME]", offerMinutes.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void StartSpeech(eOnboardingCharacterImages speaker, string speechKey, int parentIdx)
    {
        var anchor = m_AnchoredPositions[parentIdx >= 0 && parentIdx < m_AnchoredPositions.Count ? parentIdx : 0];
        if (m_OnBoardingGUI_GenericSpeech.Parent != anchor)
        {
            m_OnBoardingGUI_GenericSpeech.SetParent(anchor, keepWorldPlacement: false);
        }

        for (var i = 0; i < m_OnBoardingSpeechCharacters.Count; i++)
        {
            m_OnBoardingSpeechCharacters[i].Active = i == (int)speaker;
        }

        var named = (int)speaker < SpeakerNames.Length;
        m_OnBoardingSpeakerName.Active = named;
        m_OnBoardingSpeakerName.Text = named ? TextManager.GetText(SpeakerNames[(int)speaker]) : "";
        m_OnBoardingSpeechText.Text = SpeechText(speechKey);
        if (!m_OnBoardingGUI_GenericSpeech.Active)
        {
            m_OnBoardingBubbleAnimator.Play("In");
        }
    }

    /// <summary>The bubble stays up for the next line; this one ends once its text has switched out.</summary>
    private bool HoldBubbleFor(float end)
    {
        if (!m_OnBoardingGUI_GenericSpeech.Active)
        {
            m_OnBoardingGUI_GenericSpeech.Active = true;
            SoundFX.Current?.Swoosh();
        }

        if (m_OnBoardingTimer <= end)
        {
            return false;
        }

        m_OnBoardingTextAnimator.Set("switch", false);
        return EndSpeech();
    }

    private bool ShowBubbleUntil(float end)
    {
        m_OnBoardingGUI_GenericSpeech.Active = true;
        if (m_OnBoardingTimer <= end)
        {
            return false;
        }

        m_OnBoardingBubbleAnimator.Set("outro", false);
        m_OnBoardingGUI_GenericSpeech.Active = false;
        return EndSpeech();
    }

    private bool EndSpeech()
    {
        m_OnBoardingTimer = 0f;
        return true;
    }

    /// <summary>The control under the bubble gets the tap too, as though the bubble were not there.</summary>
    private static void PassOnTap(Vector2 point)
    {
        var hits = Ui.HitsAt(point);
        if (hits.Count >= 2 && hits[1] is Button beneath)
        {
            beneath.Press();
        }
    }
}
