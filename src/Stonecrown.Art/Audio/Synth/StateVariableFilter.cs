using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>
/// A filter that stays stable while its frequency sweeps. It keeps its state between calls, so a whole piece of music can
/// pass through it a stretch at a time.
/// </summary>
/// <param name="hertz">The frequency at a time in seconds from the first sample.</param>
internal sealed class StateVariableFilter(FilterBand band, Func<float, float> hertz, float resonance)
{
    private const float Rate = Sound.SampleRate;
    private const int SamplesPerRetune = 16;

    private readonly float _damping = 1f / resonance;
    private long _sample;
    private float _tuning;
    private float _middleState;
    private float _lowState;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++, _sample++)
        {
            if (_sample % SamplesPerRetune == 0)
            {
                _tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz(_sample / Rate), 10f, Rate * 0.45f) / Rate);
            }

            var high = (samples[i] - (_damping + _tuning) * _middleState - _lowState) / (1f + _tuning * (_tuning + _damping));
            var middle = _tuning * high + _middleState;
            var low = _tuning * middle + _lowState;
            _middleState = middle + _tuning * high;
            _lowState = low + _tuning * middle;
            samples[i] = band switch
            {
                FilterBand.Low => low,
                FilterBand.Middle => middle * _damping,
                _ => high,
            };
        }
    }
}
