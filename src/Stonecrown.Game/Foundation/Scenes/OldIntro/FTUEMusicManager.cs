/*
 * Plays one looping track at a time through a single sound source on a node that outlives scenes.
 * PlayMusic switches tracks and starts a fade in. The fade methods only set a start volume and a
 * direction; OnFrame then moves the volume and hands it to the source, until the direction returns
 * to 0.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Scenes.OldIntro;

/// <summary>Carries the older intro's music from scene to scene.</summary>
public sealed class FTUEMusicManager : Component, ISingleton
{
    private const float FadeRate = 1.2f;

    private int m_TransitionDir;
    private float m_TransitionVolume;
    /// <summary>
    /// Starts at -1, outside the list, so that the first request isn't taken for a repeat.
    /// </summary>
    private int m_LastTrackPlayed = -1;

    public required IReadOnlyList<Sound> m_Tracks { get; init; }

    public required SoundSource m_AudioPlayback { get; init; }

    public void PlayMusic(int track)
    {
        track = Maths.Clamp(track, 0, m_Tracks.Count - 1);
        // A scene that asks for the track already chosen lets it play on without a restart.
        if (track == m_LastTrackPlayed)
        {
            return;
        }

        m_LastTrackPlayed = track;
        FadeMusicIn();
        StopMusic();
        m_AudioPlayback.Sound = m_Tracks[track];
        m_AudioPlayback.Play();
    }

    public void FadeMusicIn() => (m_TransitionVolume, m_TransitionDir) = (0f, 1);

    public void FadeMusicOut() => (m_TransitionVolume, m_TransitionDir) = (1f, -1);

    public void OverrideTransitionVolume(float volume) => m_TransitionVolume = volume;

    public void StopMusic() => m_AudioPlayback.Stop();

    protected override void OnCreate() => Node.OutlivesScenes = m_AudioPlayback.Loops = true;

    protected override void OnFrame()
    {
        if (m_TransitionDir == 0)
        {
            return;
        }

        var goal = m_TransitionDir > 0 ? 1f : 0f;
        m_TransitionVolume = Maths.Approach(m_TransitionVolume, goal, FadeRate * Time.Delta);
        // Reaching the goal ends the fade, yet this frame still passes the final volume on.
        m_TransitionDir = m_TransitionVolume == goal ? 0 : m_TransitionDir;
        if (m_AudioPlayback.IsPlaying)
        {
            m_AudioPlayback.Volume = m_TransitionVolume;
        }
    }
}
