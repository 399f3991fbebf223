using System.Collections.Concurrent;

namespace Stonecrown.Engine.Audio;

/// <summary>
/// Sums a world's voices for a sound device, which calls <see cref="Mix"/> from its own thread. A host that wants sound provides
/// one to the world; without one, no sound is ever synthesised.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;

    /// <summary>The limiter lets nothing louder through.</summary>
    public const float Ceiling = 0.95f;

    private const int MostVoices = 48;
    private const float LimiterRecovery = 1f / (0.2f * Sound.SampleRate);

    private readonly ConcurrentQueue<(Voice Voice, float From)> _arrivals = new();
    private readonly List<MixerChannel> _channels = [];
    private float _limiterGain = 1f;
    private long _framesMixed;

    /// <summary>Applied to the sum, before the limiter.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>How many frames the device has taken so far, which is where in its output the next voice begins. Safe from any thread.</summary>
    public long FramesMixed => Interlocked.Read(ref _framesMixed);

    /// <summary>Fills <paramref name="output"/> with the next frames, left before right.</summary>
    public void Mix(Span<float> output)
    {
        AdmitArrivals();
        output.Clear();
        foreach (var channel in _channels)
        {
            channel.AddTo(output);
        }

        _channels.RemoveAll(static channel => channel.IsFinished);
        Limit(output);
        Interlocked.Add(ref _framesMixed, output.Length / Channels);
    }

    internal void Add(Voice voice)
    {
        voice.Sound.SamplesAsync();
        _arrivals.Enqueue((voice, voice.Elapsed));
    }

    /// <summary>In a great melee the extra blows are left out, but never music or another loop.</summary>
    private void AdmitArrivals()
    {
        while (_arrivals.TryDequeue(out var arrival))
        {
            if (arrival.Voice.Loops || _channels.Count < MostVoices)
            {
                _channels.Add(new MixerChannel(arrival.Voice, arrival.From));
            }
        }
    }

    /// <summary>Ducks at once for a peak and comes back slowly.</summary>
    private void Limit(Span<float> output)
    {
        for (var i = 0; i + 1 < output.Length; i += Channels)
        {
            var peak = Gain * MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            _limiterGain += (1f - _limiterGain) * LimiterRecovery;
            if (peak * _limiterGain > Ceiling)
            {
                _limiterGain = Ceiling / peak;
            }

            output[i] *= Gain * _limiterGain;
            output[i + 1] *= Gain * _limiterGain;
        }
    }
}
