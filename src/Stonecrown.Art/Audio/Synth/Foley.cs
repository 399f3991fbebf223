/*
 * Supplies the short noises that the recipes layer, made from Signal's oscillators, noise, rings
 * and scattered grains. The simple strikes are built first and reused inside larger noises: Burst
 * gives Thump and Knock their attack, and Rubble scatters pebbles made of both Burst and Thump.
 * Chance comes from seeded dice, so equal arguments give equal signals. Most noises end by scaling
 * their peak to 1, which lets callers mix them with plain factors.
 */
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Audio.Synth.Curves;
using static Stonecrown.Art.Audio.Synth.Signal;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>The raw noises that effects are layered from. Each peaks near 1.</summary>
public static class Foley
{
    /// <summary>
    /// Six decays leave about a quarter of a percent of the level, so the end is not heard as a
    /// cut. The pitch falls an octave within the first decay: 100 to 50 Hz for a thump at 50.
    /// </summary>
    public static Signal Thump(float hertz, float decay) =>
        (Sine(decay * 6f, Glide(decay, hertz * 2f, hertz)).Decay(decay) + Burst(hertz * 6f, decay * 0.25f) * 0.4f).Peaking(1f);

    public static Signal Burst(float hertz, float decay, int seed = 1) =>
        Signal.Noise(decay * 6f, seed).BandPass(hertz, 1.1f).Decay(decay).Peaking(1f);

    public static Signal Knock(float hertz) =>
        (Ring(hertz, (1f, 1f, 0.03f), (2.3f, 0.5f, 0.016f), (3.9f, 0.25f, 0.008f)) + Burst(hertz * 4f, 0.004f) * 0.4f).Peaking(1f);

    public static Signal Pop(float from, float to) => Sine(0.16f, Glide(0.06f, from, to)).Decay(0.03f);

    /// <summary>
    /// The partials are not whole multiples of the pitch, which makes it metallic, and the higher
    /// ones die sooner.
    /// </summary>
    public static Signal Clang(float hertz, float decay) =>
        (Ring(hertz, (1f, 1f, decay), (1.51f, 0.7f, decay * 0.8f), (2.32f, 0.6f, decay * 0.6f),
                (3.17f, 0.4f, decay * 0.4f), (4.63f, 0.3f, decay * 0.3f))
            + Burst(4000f, 0.008f) * 1.5f).Peaking(1f);

    /// <summary>
    /// Needs at least one frequency, as the first also seeds the noise. The fades meet at 40
    /// percent of the length, where the sound is fullest.
    /// </summary>
    public static Signal Whoosh(float seconds, params float[] hertz) =>
        Signal.Noise(seconds, (int)hertz[0]).BandPass(Glide(seconds, hertz), 1.8f).LowPass(6000f)
            .Fade(seconds * 0.4f, seconds * 0.6f).Peaking(1f);

    public static Signal Twang(float hertz) =>
        Saw(0.3f, Glide(0.08f, hertz * 1.3f, hertz)).LowPass(Glide(0.15f, hertz * 14f, hertz * 2f)).Decay(0.055f).Peaking(1f);

    public static Signal Creak(float seconds, float from, float to) =>
        Saw(seconds, Glide(seconds, from, to)).BandPass(Glide(seconds, 620f, 900f), 9f).Fade(0.04f, 0.08f).Peaking(1f);

    /// <summary>
    /// Overdrive squashes the noise towards an even loudness, so it must come before the clean
    /// thump is added.
    /// </summary>
    public static Signal Blast(float seconds, int seed = 1) =>
        (Signal.Noise(seconds, seed).LowPass(Glide(seconds, 3500f, 500f, 200f, 90f)).Decay(seconds * 0.26f).Overdrive(2f)
            + Thump(52f, seconds * 0.14f) * 0.8f).Peaking(1f);

    /// <summary>
    /// About 30 pebbles a second, rounded down: 0.25 seconds gives 7. The last may ring on past the
    /// given length.
    /// </summary>
    public static Signal Rubble(float seconds, int seed) =>
        Scatter((int)(seconds * 30f), seconds, seed, dice => Pebble(dice) * dice.Between(0.2f, 1f)).Decay(seconds * 0.5f).Peaking(1f);

    public static Signal Splinters(float seconds, int seed) =>
        Scatter((int)(seconds * 22f), seconds, seed, dice => Knock(dice.Between(170f, 750f)) * dice.Between(0.3f, 1f))
            .Decay(seconds * 0.5f).Peaking(1f);

    /// <summary>
    /// The count is also the seed, so changing it changes the pitches too.
    /// </summary>
    public static Signal Coins(int count, float seconds) =>
        Scatter(count, seconds, count, dice => Ring(dice.Between(2300f, 3600f), (1f, 1f, 0.06f), (1.47f, 0.5f, 0.04f), (2.1f, 0.2f, 0.02f)))
            .Peaking(1f);

    /// <summary>Small bells on a pentatonic scale, so that they agree with one another.</summary>
    public static Signal Sparkle(int count, float seconds, int seed = 1) =>
        Scatter(count, seconds, seed, dice =>
            Ring(dice.Pick([1568f, 1760f, 1976f, 2349f, 2637f, 3136f, 3520f]), (1f, 1f, 0.09f))).Peaking(1f);

    public static Signal Flames(float seconds, int seed = 1)
    {
        // The two flutters fall back into step only every 10 seconds, which hides their
        // regularity.
        var roar = Signal.Noise(seconds, seed).LowPass(420f).Flutter(7.3f, 0.3f).Flutter(2.9f, 0.3f).Peaking(1f);
        var crackle = Scatter((int)(seconds * 16f), seconds, seed, dice =>
            Burst(dice.Between(1200f, 4200f), 0.003f) * dice.Between(0.1f, 0.6f));
        return (roar + crackle).Peaking(1f);
    }

    /// <summary>
    /// Dice are drawn from left to right, and Rubble draws the level afterwards; another order
    /// would change every rubble.
    /// </summary>
    private static Signal Pebble(Dice dice) =>
        Burst(dice.Between(350f, 1900f), dice.Between(0.008f, 0.03f), dice.Between(0, 999)) + Thump(dice.Between(80f, 170f), 0.025f) * 0.4f;
}
