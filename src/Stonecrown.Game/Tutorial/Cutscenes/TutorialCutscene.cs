using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui.Popups;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// A cutscene told in numbered shots. A shot starts what it needs and never waits itself; the next one comes with a click on
/// the continue button or when an armed countdown runs out. A click while a fade is between its halves is lost.
/// </summary>
public abstract class TutorialCutscene : Component
{
    private const float HalfAFade = 0.5f;
    private const float TextDelay = 0.5f;

    private Routine? _cascade;

    /// <summary>The shot that plays.</summary>
    public int m_curIdx { get; set; }

    /// <summary>Characters revealed a frame as a line is typed out.</summary>
    public int m_textScrollSpeed { get; init; } = 2;

    /// <summary>A fade is between its halves.</summary>
    public bool m_isfading { get; protected set; }

    public bool m_automated { get; protected set; }

    public float m_timer { get; protected set; }

    public Button m_btnContinue { get; set; } = null!;

    public Image m_continueIndicator { get; set; } = null!;

    public Node m_textPanelObj { get; set; } = null!;

    public Label m_textCharacterSpeech { get; set; } = null!;

    public Label m_textCharacterName { get; set; } = null!;

    /// <summary>The full-screen fader, with "FaderIn" to black and "FaderOut" from it.</summary>
    public Animator m_faderAnimator { get; set; } = null!;

    /// <summary>The next shot, unless a fade is between its halves.</summary>
    public virtual void NextScene()
    {
        if (!m_isfading)
        {
            m_curIdx++;
            UpdateScene();
        }
    }

    /// <summary>Plays the shot <see cref="m_curIdx"/>.</summary>
    public abstract void UpdateScene();

    public void CancelAutomatedChange() => m_automated = false;

    public void AutoTriggerNextScene(float timer) => (m_automated, m_timer) = (true, timer);

    public void SetButtonInteractable(bool interactable)
    {
        m_btnContinue.Interactable = interactable;
        m_continueIndicator.Active = interactable;
    }

    public void SetButtonRaycastTarget(bool interactable) => m_btnContinue.Active = interactable;

    /// <summary>A click first stops the countdown, so it skips the wait instead of adding a shot to it.</summary>
    protected void BindContinue()
    {
        m_btnContinue.Clicked -= OnContinue;
        m_btnContinue.Clicked += OnContinue;
    }

    /// <summary>An armed countdown that runs out plays the next shot, fade or not.</summary>
    protected virtual void AdvanceAutomatically()
    {
        m_curIdx++;
        UpdateScene();
    }

    protected override void OnFrame()
    {
        if (m_automated)
        {
            m_timer -= Time.Delta;
            if (m_timer <= 0f)
            {
                m_automated = false;
                AdvanceAutomatically();
            }
        }

        // The alpha follows the frame's length, not the clock, so it stays close to 1.
        m_continueIndicator.Tint = m_continueIndicator.Tint.WithAlpha(MathF.Cos(Time.Delta));
    }

    /// <summary>Fades to black, makes the switch, and fades back.</summary>
    /// <param name="shown">
    /// The camera that the switch shows. It rehearses while the fader closes, drawn unseen, so that the frame that first shows
    /// it costs no more than any other: a first frame that took long would hold the black past the fade.
    /// </param>
    protected IEnumerator<Wait> FadeAndSwitch(Action change, Camera? shown = null)
    {
        m_faderAnimator.Play("FaderIn");
        m_isfading = true;
        var rehearsal = shown is null ? null : Rehearsal.Begin(shown);
        try
        {
            yield return Wait.Seconds(HalfAFade);
        }
        finally
        {
            rehearsal?.End();
        }

        m_isfading = false;
        PanelMessage.Current?.Hush();
        change();
        m_faderAnimator.Play("FaderOut");
    }

    /// <summary>The line comes as the fade lifts.</summary>
    protected IEnumerator<Wait> DelayUpdateText(int index, string overrideText = "")
    {
        yield return Wait.Seconds(TextDelay);
        UpdateText(index, overrideText);
    }

    /// <summary>Shows the speech panel with a line; -1 hides it.</summary>
    public abstract void UpdateText(int index, string overrideText = "");

    /// <summary>Types a line out. A new line stops the one before, which would otherwise finish typing over it.</summary>
    protected void Say(string text)
    {
        _cascade?.Stop();
        _cascade = Run(CascadeText(text));
    }

    /// <summary>The rest of the line is there but clear, so that no word moves as it is revealed.</summary>
    private IEnumerator<Wait> CascadeText(string textToShow)
    {
        for (var revealed = 0; revealed < textToShow.Length;)
        {
            m_textCharacterSpeech.Text = $"<color=#FFFFFFFF>{textToShow[..revealed]}</color><color=#FFFFFF00>{textToShow[revealed..]}</color>";
            revealed = Math.Min(textToShow.Length, revealed + m_textScrollSpeed);
            yield return Wait.NextFrame;
        }

        m_textCharacterSpeech.Text = textToShow;
    }

    private void OnContinue()
    {
        m_automated = false;
        NextScene();
    }

    /// <summary>A camera that runs unseen until the cut, and is then left as it was for the switch to show.</summary>
    private sealed class Rehearsal(Camera camera, bool wasActive, bool wasEnabled)
    {
        public static Rehearsal Begin(Camera camera)
        {
            var rehearsal = new Rehearsal(camera, camera.Node.Active, camera.Enabled);
            camera.Rehearses = true;
            (camera.Node.Active, camera.Enabled) = (true, true);
            return rehearsal;
        }

        public void End()
        {
            // A cutscene that ends with its scene takes its cameras along.
            if (camera.Alive() is { } alive)
            {
                alive.Rehearses = false;
                (alive.Node.Active, alive.Enabled) = (wasActive, wasEnabled);
            }
        }
    }
}
