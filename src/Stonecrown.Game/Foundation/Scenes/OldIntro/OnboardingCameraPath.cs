/*
 * Plays one timed intro shot and then moves to the next scene. PlayShot owns the clock: it
 * advances m_IntroTimer, starts the closing fade and finally releases or loads the next scene.
 * OnFrame reads that clock to choose the caption, and moves the fade panel through UpdateFade.
 * Both work on the fade fields, where the timer runs from 0 to 1 and the direction is -1 while
 * uncovering, 0 at rest and 1 while covering.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Foundation.Scenes.OldIntro;

/// <summary>One captioned shot of the older intro. A tap cuts it short, and holding V winds it forward.</summary>
public sealed class OnboardingCameraPath : Component
{
    private const float ExitSeconds = 1.1f;

    private float m_IntroTimer;
    private float m_IntroFadeTimer;
    /// <summary>
    /// Starts at -1, so the shot opens covered and uncovers during its first second.
    /// </summary>
    private int m_IntroFadeDir = -1;

    public required Widget m_IntroFadePanel { get; init; }

    public required Widget m_IntroTextBanner { get; init; }

    public required Label m_IntroTextCmp { get; init; }

    public required string m_NextSceneName { get; init; }

    public IReadOnlyList<FTUEIntroText> m_IntroTexts { get; init; } = [];

    public float m_SceneLength { get; init; }

    public int m_MusicTrackIndex { get; init; }

    public bool m_bFadeMusicOutOnSceneCompletion { get; init; }

    public bool m_bEndMusicOnSceneCompletion { get; init; }

    /// <summary>Despite its name, true has the next scene loaded in the background.</summary>
    public bool m_SyncLoadNextScene { get; init; } = true;

    protected override void OnStart()
    {
        if (FTUEMusicManager.Current is null)
        {
            Log.Info("FTUEMusicManager.instance is null");
        }

        FTUEMusicManager.Current?.PlayMusic(m_MusicTrackIndex);
        Run(PlayShot());
    }

    protected override void OnFrame()
    {
        Time.Scale = Input.IsHeld(Key.V) ? 5f : 1f;
        UpdateFade();
        // The start is inclusive and the end exclusive, and where captions overlap the later in
        // the list wins. With spans of 2 to 5 and 4 to 7, a timer of 4.5 picks the second.
        var caption = m_IntroTexts.LastOrDefault(text => text.EnableTime <= m_IntroTimer && m_IntroTimer < text.DisableTime);
        (m_IntroTextBanner.Active, m_IntroTextCmp.Text) = (caption is not null, TextManager.GetText(caption?.IntroText) ?? "");
    }

    private IEnumerator<Wait> PlayShot()
    {
        var load = m_SyncLoadNextScene ? SceneLoader.LoadInBackground(m_NextSceneName, held: true) : null;
        while (m_IntroTimer <= m_SceneLength)
        {
            yield return Wait.NextFrame;
            m_IntroTimer += Time.Delta;
            var isEnding = m_IntroTimer > m_SceneLength - ExitSeconds;
            // Cover succeeds only once here, since the direction then stays at 1, so the music
            // fade isn't restarted on each frame. In a shot of 10 seconds this begins just after
            // 8.9.
            if (isEnding && Cover() && m_bFadeMusicOutOnSceneCompletion)
            {
                FTUEMusicManager.Current?.FadeMusicOut();
            }
            else if (!isEnding && Input.PointerWentDown)
            {
                Cover();
                // The shot's timer stands still during this wait, so the caption stays as it was.
                yield return Wait.Seconds(ExitSeconds);
                break;
            }
        }

        if (m_bEndMusicOnSceneCompletion)
        {
            FTUEMusicManager.Current?.Node.Destroy();
        }

        (load ?? SceneLoader.Load(m_NextSceneName)).IsHeld = false;
    }

    /// <summary>Starts the covering fade unless a fade is running, and says whether it did.</summary>
    private bool Cover()
    {
        if (m_IntroFadeDir != 0)
        {
            return false;
        }

        (m_IntroFadeTimer, m_IntroFadeDir) = (0f, 1);
        return true;
    }

    private void UpdateFade()
    {
        m_IntroFadeTimer = MathF.Min(1f, m_IntroFadeTimer + Time.Delta);
        m_IntroFadePanel.Active = m_IntroFadeDir != 0;
        m_IntroFadePanel.Zoom = 3f * (m_IntroFadeDir > 0 ? m_IntroFadeTimer : 1f - m_IntroFadeTimer);
        // Only uncovering comes to rest. A finished cover keeps its direction, which holds the
        // panel active until the scene changes.
        if (m_IntroFadeDir < 0 && m_IntroFadeTimer >= 1f)
        {
            m_IntroFadeDir = 0;
        }
    }
}
