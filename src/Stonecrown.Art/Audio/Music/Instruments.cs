/*
 * Synthesises the pitched instruments, each from a frequency and a held time in seconds. Flute and
 * Horn shape their own tone, the bowed strings filter the shared Section, and the plucked and
 * struck ones pass a Ring through Damped. All finish with Peaking(1f), leaving balance to
 * Musician.Level. Performance reuses a rendering for equal instrument, key and length, so a sound
 * can't vary with its place in the piece.
 */
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Audio.Synth.Curves;
using static Stonecrown.Art.Audio.Synth.Signal;

namespace Stonecrown.Art.Audio.Music;

/// <summary>The kingdom's band. Each is an <see cref="Instrument"/>.</summary>
public static class Instruments
{
    public static Signal Flute(float hertz, float seconds)
    {
        var length = seconds + 0.07f;
        var pitch = Vibrato(hertz, 0.005f);
        // The overtones multiply the same pitch curve, so they stay in tune with the fundamental
        // throughout the vibrato.
        var tone = Sine(length, pitch) + Sine(length, time => pitch(time) * 2f) * 0.22f + Sine(length, time => pitch(time) * 3f) * 0.09f;
        // Breath is strongest at the attack: 0.62 at the start, about 0.16 after a tenth of a
        // second, then settling towards 0.12.
        var breath = Signal.Noise(length).BandPass(hertz * 2f, 4f).Shape(time => 0.12f + 0.5f * MathF.Exp(-time * 25f));
        return (tone + breath).Shape(time => 0.75f + 0.25f * MathF.Exp(-time * 2f)).Fade(0.04f, 0.12f).Peaking(1f);
    }

    /// <summary>Brass gets brighter as it gets louder, so the filter opens with the breath.</summary>
    public static Signal Horn(float hertz, float seconds)
    {
        var length = seconds + 0.05f;
        var lips = Saw(length, Vibrato(hertz, 0.004f)) + Saw(length, Vibrato(hertz * 1.003f, 0.003f, 4.6f)) * 0.4f;
        // The cutoff follows the note's pitch, so high and low notes open alike: from 1.2 times
        // hertz to about 4.6 times at 0.06 seconds, then easing back towards 3.
        return lips.LowPass(time => hertz * (1.2f + Maths.Saturate(time / 0.06f) * (1.8f + 2f * MathF.Exp(-time * 4f))))
            .Fade(0.03f, 0.1f).Peaking(1f);
    }

    public static Signal Strings(float hertz, float seconds) => Section(hertz, seconds + 0.35f).LowPass(1500f).Fade(0.3f, 0.45f).Peaking(1f);

    public static Signal Violins(float hertz, float seconds) => Section(hertz, seconds + 0.12f).LowPass(2600f).Fade(0.07f, 0.17f).Peaking(1f);

    public static Signal ShortBow(float hertz, float seconds) =>
        Section(hertz, seconds).LowPass(Glide(0.2f, 2600f, 900f)).Decay(0.16f).Fade(0.012f, 0.05f).Peaking(1f);

    public static Signal Harp(float hertz, float seconds) =>
        Ring(hertz, (1f, 1f, 0.5f), (2f, 0.4f, 0.28f), (3f, 0.2f, 0.16f), (4f, 0.09f, 0.09f), (5f, 0.05f, 0.05f)).Damped(seconds + 0.9f);

    public static Signal Lute(float hertz, float seconds) =>
        Ring(hertz, (1f, 1f, 0.36f), (2f, 0.7f, 0.25f), (3f, 0.5f, 0.16f), (4.01f, 0.25f, 0.1f), (5.02f, 0.2f, 0.07f), (7.04f, 0.1f, 0.03f))
            .Damped(seconds + 0.25f);

    public static Signal Pizzicato(float hertz, float seconds) =>
        Ring(hertz, (1f, 1f, 0.12f), (2f, 0.6f, 0.08f), (3f, 0.3f, 0.05f), (4f, 0.15f, 0.03f)).Damped(seconds + 0.2f);

    public static Signal Bass(float hertz, float seconds) =>
        Ring(hertz, (1f, 1f, 0.7f), (2f, 0.65f, 0.4f), (3f, 0.3f, 0.22f), (4f, 0.12f, 0.12f)).Damped(seconds + 0.06f);

    public static Signal Marimba(float hertz, float seconds) =>
        Ring(hertz, (1f, 1f, 0.22f), (4f, 0.25f, 0.04f), (9.9f, 0.06f, 0.012f)).Damped(seconds + 0.5f);

    public static Signal Bell(float hertz, float seconds) =>
        Ring(hertz, (1f, 1f, 0.45f), (2f, 0.25f, 0.25f), (3f, 0.08f, 0.12f), (5.4f, 0.08f, 0.04f)).Damped(seconds + 1.2f);

    /// <summary>
    /// The burst is added before Damped, so stroke and ring share one fade and one peak.
    /// </summary>
    public static Signal Timpani(float hertz, float seconds) =>
        (Ring(hertz, (1f, 1f, 0.35f), (1.5f, 0.5f, 0.25f), (1.98f, 0.3f, 0.16f), (2.44f, 0.15f, 0.1f)) + Foley.Burst(260f, 0.025f) * 0.6f)
            .Damped(seconds + 0.8f);

    /// <summary>
    /// Three saws, slightly detuned, delayed by 0, 3 and 7 milliseconds and with differing vibrato,
    /// sound like several players. At 440 hertz they centre on 440, 441.76 and 438.46.
    /// </summary>
    private static Signal Section(float hertz, float seconds) =>
        Saw(seconds, Vibrato(hertz, 0.003f)) + Saw(seconds, Vibrato(hertz * 1.004f, 0.004f, 4.4f)).After(0.003f) * 0.6f
        + Saw(seconds, Vibrato(hertz * 0.9965f, 0.004f, 5.9f)).After(0.007f) * 0.6f;

    /// <summary>
    /// The closing fade grows with the note: a harp note held for 0.3 seconds lasts 1.2, and its
    /// fade takes 0.36.
    /// </summary>
    private static Signal Damped(this Signal ringing, float seconds) => ringing.Lasting(seconds).Fade(0.003f, seconds * 0.3f).Peaking(1f);
}
