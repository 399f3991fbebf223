/*
 * Runs the base scene's music and sound switches. MusicOn and MusicOff set a fade direction and
 * the busy flag, OnFrame moves the volume one step per frame, and the step that finds the fade
 * complete clears the flags. The music switch is also copied to PVPDataTransfer, where the
 * battle's MusicManager reads it before playing a track.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;

namespace Stonecrown.Game.Foundation.Audio;

/// <summary>
/// The base scene's sound player: its music, the options panel's two switches, and the one-shots that everything else asks for.
/// </summary>
public sealed partial class SoundFX : Component, ISingleton
{
    /// <summary>Per frame, not per second.</summary>
    private const float FadeStep = 0.01f;
    private const float BackgroundVolume = 0.15f;
    private const float HandOffDelay = 2f;

    /// <summary>
    /// Cleared when a fade-out has paused the source, which tells MusicOn that it must call Play
    /// again.
    /// </summary>
    private bool isPlaying;
    private bool fadeIn;
    private bool fadeOut;

    /// <summary>A switch's fade is running, and the music switch is ignored until it ends.</summary>
    private bool busy;

    private float musicVoume = BackgroundVolume;
    private float currMusicMaxVolume = BackgroundVolume;

    public required SoundSource musicSource { get; init; }

    public required SoundSource soundSource { get; init; }

    public Sound? MainClip { get; init; }

    public Sound? OnBoardingAudioClip { get; init; }

    public bool musicOn { get; private set; } = true;

    public bool soundOn { get; private set; } = true;

    public void MusicOn()
    {
        // A request that comes during a fade is dropped, not queued, and musicOn keeps its value.
        if (fadeIn || busy)
        {
            return;
        }

        // Two opposite fades would undo each other every frame and leave the switch busy for ever.
        FadeMusicIn();
        busy = true;
        musicOn = true;
        // Starts from silence even if the music was already audible.
        SetMusicVolume(0f);
        if (!isPlaying)
        {
            musicSource.Play();
            isPlaying = true;
        }
    }

    public void MusicOff()
    {
        if (fadeOut || busy)
        {
            return;
        }

        FadeMusicOut();
        busy = true;
        musicOn = false;
        HandOffMusicSwitch();
    }

    public void SoundOn() => ChangeSound(true);

    public void SoundOff() => ChangeSound(false);

    public void ChangeMusic(bool on)
    {
        if (on)
        {
            MusicOn();
        }
        else
        {
            MusicOff();
        }
    }

    public void ChangeSound(bool on)
    {
        soundOn = on;
        // The listener's volume reaches sources other than soundSource too.
        soundSource.Volume = SoundListener.Volume = on ? 1f : 0f;
    }

    /// <summary>
    /// Setting both flags together keeps the two fades from running at once. This moves just the
    /// volume; resuming a paused source is left to MusicOn.
    /// </summary>
    public void FadeMusicIn() => (fadeIn, fadeOut) = (true, false);

    public void FadeMusicOut() => (fadeIn, fadeOut) = (false, true);

    protected override void OnStart()
    {
        // Without this, switching the sounds off would silence the music as well, since
        // ChangeSound sets the listener's volume to 0.
        musicSource.IgnoresListenerVolume = true;
        Run(DelayStart());
    }

    protected override void OnFrame()
    {
        if (fadeIn)
        {
            StepFadeIn();
        }
        else if (fadeOut)
        {
            StepFadeOut();
        }
    }

    /// <summary>By now the save has restored the switch.</summary>
    private IEnumerator<Wait> DelayStart()
    {
        yield return Wait.Seconds(HandOffDelay);
        HandOffMusicSwitch();
    }

    /// <summary>
    /// Writes nothing when there is no current PVPDataTransfer.
    /// </summary>
    private void HandOffMusicSwitch() => PVPDataTransfer.Current?.m_MusicOn = musicOn;

    private void StepFadeIn()
    {
        // From 0 to 0.15 in steps of 0.01 takes about 15 frames, and one more frame finds the top
        // reached and frees the switch.
        if (musicVoume < currMusicMaxVolume)
        {
            SetMusicVolume(musicVoume + FadeStep);
            return;
        }

        fadeIn = busy = false;
    }

    private void StepFadeOut()
    {
        if (musicVoume > 0f)
        {
            SetMusicVolume(musicVoume - FadeStep);
            return;
        }

        fadeOut = busy = isPlaying = false;
        // Comes a frame after the volume has reached 0, so the music is not cut off while audible.
        musicSource.Pause();
    }

    /// <summary>
    /// Keeps the field and the source equal; the clamp absorbs a last step that would overshoot
    /// either end.
    /// </summary>
    private void SetMusicVolume(float volume) => musicSource.Volume = musicVoume = Maths.Clamp(volume, 0f, currMusicMaxVolume);
}
