using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Audio;

/// <summary>Times a world's voices, and hands them to the <see cref="Mixer"/> if the host provides one.</summary>
internal sealed class Soundscape : IWorldSystem, IDisposable
{
    private const float WidestPan = 0.6f;

    private readonly List<Voice> _voices = [];
    private readonly Dice _detuning = new(1);

    public static Soundscape Current => World.Current.System<Soundscape>();

    public float ListenerVolume { get; set; } = 1f;

    public List<SoundListener> Listeners { get; } = [];

    public IReadOnlyList<Voice> Playing => _voices;

    /// <summary>A second mixer, for a video. It takes up what is already playing from where that has got to.</summary>
    public Mixer? Recording
    {
        get;
        set
        {
            field = value;
            _voices.ForEach(voice => value?.Add(voice));
        }
    }

    public Voice Start(SoundSource source, Sound sound, float scale, bool loops)
    {
        var voice = new Voice(source, sound, scale, 1f + _detuning.Between(-sound.PitchSpread, sound.PitchSpread)) { Loops = loops };
        Follow(voice);
        _voices.Add(voice);
        World.Current.FindService<Mixer>()?.Add(voice);
        Recording?.Add(voice);
        return voice;
    }

    public bool IsSounding(SoundSource source) =>
        _voices.Exists(voice => ReferenceEquals(voice.Source, source) && !voice.IsOver && !voice.IsPaused);

    public IEnumerable<Voice> VoicesOf(SoundSource source) => _voices.Where(voice => ReferenceEquals(voice.Source, source) && !voice.IsOver);

    /// <summary>Ends a source's voices. Some sources are stopped every frame, so this makes nothing to search with.</summary>
    public void StopVoicesOf(SoundSource source)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source) && !voice.IsOver)
            {
                voice.IsStopped = true;
            }
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.End)
        {
            return;
        }

        foreach (var voice in _voices)
        {
            Follow(voice);
            voice.Elapsed += voice.IsPaused ? 0f : Time.RealDelta * voice.Pitch;
        }

        _voices.RemoveAll(static voice => voice.IsOver);
    }

    public void Dispose() => _voices.ForEach(voice => voice.IsStopped = true);

    private void Follow(Voice voice) => voice.Follow(ListenerVolume, PanOf(voice.Source));

    private float PanOf(SoundSource source)
    {
        if (!source.IsPositional || Listeners.Count == 0)
        {
            return 0f;
        }

        var ears = Listeners[^1].Node;
        return WidestPan * Vector3.Dot(ears.Right, (source.Node.Position - ears.Position).Normalized);
    }
}
