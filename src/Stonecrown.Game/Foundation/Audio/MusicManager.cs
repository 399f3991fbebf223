/*
 * Keeps one looping music track in a single source and moves its volume a little each frame. In a
 * local game a request runs here directly, otherwise it goes out as a remote call, and both routes
 * end in NetRpcPlayMusic, which swaps the track and starts a fade from silence. OnFrame then
 * writes the transition volume to the source, so a volume set on the source by other code is
 * overwritten at the next frame.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Game.Foundation.Audio;

/// <summary>The battle's music. In a networked battle, whoever starts or stops it does so for both players.</summary>
public sealed class MusicManager : Component, ISingleton
{
    public const int BattleTrack = 1, EndingTrack = 2;

    private const float FadePerSecond = 2.3f;

    private float m_TransitionVolume;
    private float m_currMaxVolume = 1f;
    /// <summary>
    /// Matches no clamped index, so the first request is not taken for a repeat.
    /// </summary>
    private int m_LastTrackPlayed = -1;

    /// <summary>1 while fading in, -1 while fading out.</summary>
    private int m_TransitionDir;

    public required IReadOnlyList<Sound> m_Tracks { get; init; }

    public required SoundSource m_AudioPlayback { get; init; }

    public bool IsMusicPlaying => m_AudioPlayback.IsPlaying;

    /// <summary>Asking again for the last track does not restart it.</summary>
    public void PlayMusic(int track) => ForBothPlayers(() => NetRpcPlayMusic(track), nameof(NetRpcPlayMusic), track);

    [RemoteCall(Callers.Anyone)]
    public void NetRpcPlayMusic(int track)
    {
        // Needs at least one track, since Clamp throws when its upper bound is below 0.
        track = Math.Clamp(track, 0, m_Tracks.Count - 1);
        if (track == m_LastTrackPlayed)
        {
            return;
        }

        m_LastTrackPlayed = track;
        FadeMusicIn();
        m_AudioPlayback.Stop();
        (m_AudioPlayback.Sound, m_AudioPlayback.Volume) = (m_Tracks[track], 0f);
        // With music off the track is still loaded and remembered; just the playback is skipped.
        if (PVPDataTransfer.Instance.m_MusicOn)
        {
            m_AudioPlayback.Play();
        }
    }

    public void FadeMusicIn() => (m_TransitionVolume, m_TransitionDir) = (0f, 1);

    /// <summary>
    /// Starts from the ceiling, not from the volume reached so far.
    /// </summary>
    public void FadeMusicOut() => (m_TransitionVolume, m_TransitionDir) = (m_currMaxVolume, -1);

    /// <summary>Sets the volume, and how far fades will rise.</summary>
    public void OverrideTransitionVolume(float volume) => m_TransitionVolume = m_currMaxVolume = volume;

    protected override void OnCreate() => m_AudioPlayback.Loops = true;

    /// <summary>
    /// The direction is not reset when a fade ends; the clamp holds the volume at 0 or at the
    /// ceiling. A rise from 0 to 1 takes 1 / 2.3, about 0.43 seconds.
    /// </summary>
    protected override void OnFrame() => m_AudioPlayback.Volume = m_TransitionVolume =
        Maths.Clamp(m_TransitionVolume + m_TransitionDir * FadePerSecond * Time.Delta, 0f, m_currMaxVolume);

    private void ForBothPlayers(Action alone, string call, params ReadOnlySpan<object> arguments)
    {
        if (PVPGameManager.m_bLocalGame)
        {
            alone();
        }
        else
        {
            Node.Require<NetworkLink>().Call(call, CallTarget.AllViaServer, arguments);
        }
    }
}
