using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Audio;

/// <summary>
/// Plays its own <see cref="Sound"/>, and any number of one-shots over it, in real time. A source that is not running plays nothing.
/// Hiding or destroying it ends its own sound but lets one-shots ring out, so a button may close its panel and still be heard.
/// </summary>
public sealed class SoundSource : Component
{
    private const float LoudestScale = 2f;

    private Voice? _voice;

    /// <summary>What <see cref="Play"/> plays. Changing it ends the old one.</summary>
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
            {
                EndOwnVoice();
            }

            field = value;
        }
    }

    /// <summary>From 0 to 1; more counts as 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loops
    {
        get;
        set
        {
            field = value;
            if (_voice is { IsOver: false })
            {
                _voice.Elapsed %= _voice.Sound.Seconds;
                _voice.Loops = value;
            }
        }
    }

    public bool Muted { get; set; }

    public bool IgnoresListenerVolume { get; set; }

    /// <summary>Heard to the left or right by where its node is.</summary>
    public bool IsPositional { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>Whether its own sound or a one-shot is under way and not paused.</summary>
    public bool IsPlaying => Soundscape.Current.IsSounding(this);

    /// <summary>Its own sound and one-shots that have not yet ended, oldest first.</summary>
    public IEnumerable<Sound> Playing => Soundscape.Current.VoicesOf(this).Select(voice => voice.Sound);

    // A sibling's creation handler may play before this component has had its own turn to wake.
    private bool CanPlay => Enabled && !IsDestroyed && Node is { ActiveInScene: true };

    /// <summary>Plays from the start, or goes on from a pause.</summary>
    public void Play()
    {
        if (_voice is { IsPaused: true, IsOver: false })
        {
            _voice.IsPaused = false;
            return;
        }

        EndOwnVoice();
        if (CanPlay && Sound is not null)
        {
            _voice = Soundscape.Current.Start(this, Sound, 1f, Loops);
        }
    }

    /// <summary>Holds its own sound where it is. One-shots go on.</summary>
    public void Pause() => _voice?.IsPaused = true;

    /// <summary>Ends its own sound and its one-shots.</summary>
    public void Stop() => Soundscape.Current.StopVoicesOf(this);

    /// <summary>Plays a sound over whatever is playing. An empty slot plays nothing.</summary>
    public void PlayOnce(Sound? sound, float volumeScale = 1f)
    {
        if (CanPlay && sound is not null)
        {
            Soundscape.Current.Start(this, sound, volumeScale > 0f ? MathF.Min(volumeScale, LoudestScale) : 0f, loops: false);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisable() => EndOwnVoice();

    private void EndOwnVoice()
    {
        _voice?.IsStopped = true;
        _voice = null;
    }
}
