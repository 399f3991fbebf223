/*
 * Adds one voice's samples to the mixer's output, at the voice's own pitch and gain. Mixer.Mix
 * calls AddTo once per buffer and drops the channel once IsFinished is set. Position and gain
 * carry over between calls, so the sound runs on unbroken from one buffer to the next.
 */
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Audio;

/// <summary>The mixer's side of a <see cref="Voice"/>.</summary>
internal sealed class MixerChannel(Voice voice, float fromSeconds)
{
    /// <summary>Every change of level is spread over a few milliseconds, because a jump would click.</summary>
    private const float LevelStep = 1f / (0.005f * Sound.SampleRate);

    private const float Unit = 1f / Sound.FullScale;

    private readonly Task<ReadOnlyMemory<short>> _synthesis = voice.Sound.SamplesAsync();
    private Vector2 _gain = voice.Gain;
    /// <summary>
    /// Wraps the elapsed time into the clip: 2.5 s into a looping 1 s sound begins at frame 22050.
    /// </summary>
    private double _position = (double)fromSeconds * Sound.SampleRate % Math.Max(1, voice.Sound.Frames);

    public bool IsFinished { get; private set; }

    public void AddTo(Span<float> output)
    {
        if (!_synthesis.IsCompletedSuccessfully)
        {
            // Until the samples are ready nothing is added and the position stands still; a stop
            // or a failed synthesis ends the channel here.
            IsFinished = voice.IsStopped || _synthesis.IsCompleted && !_synthesis.IsCompletedSuccessfully;
            return;
        }

        var samples = _synthesis.Result.Span;
        var (stopped, loops, pitch) = (voice.IsStopped, voice.Loops, voice.Pitch);
        var halting = stopped || voice.IsPaused;
        var target = halting ? Vector2.Zero : voice.Gain;
        for (var i = 0; i + 1 < output.Length && !IsFinished; i += Mixer.Channels)
        {
            _gain = new(Maths.Approach(_gain.X, target.X, LevelStep), Maths.Approach(_gain.Y, target.Y, LevelStep));
            if (halting && _gain == Vector2.Zero)
            {
                // A paused channel stays, silent and with its position held, so that it can go on
                // from there.
                IsFinished = stopped;
                return;
            }

            var frame = Read(samples, loops) * _gain;
            output[i] += frame.X;
            output[i + 1] += frame.Y;
            Advance(pitch, loops);
        }
    }

    private Vector2 Read(ReadOnlySpan<short> samples, bool loops)
    {
        var frame = (int)_position;
        // The last frame blends into frame 0 in a loop, and into itself otherwise.
        var next = frame + 1 < voice.Sound.Frames ? frame + 1 : loops ? 0 : frame;
        return Vector2.Lerp(FrameAt(samples, frame), FrameAt(samples, next), (float)(_position - frame));
    }

    private Vector2 FrameAt(ReadOnlySpan<short> samples, int frame) => Unit *
        (voice.Sound.Channels == 1 ? new Vector2(samples[frame]) : new Vector2(samples[2 * frame], samples[2 * frame + 1]));

    private void Advance(float pitch, bool loops)
    {
        _position += pitch;
        if (_position >= voice.Sound.Frames)
        {
            // The remainder keeps the fraction: in a loop of 100 frames, 100.5 becomes 0.5.
            _position %= voice.Sound.Frames;
            IsFinished = !loops;
        }
    }
}
