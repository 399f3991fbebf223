/*
 * Makes single strokes from thumps, knocks and filtered noise. The methods take no arguments, so
 * Passage can hold them as Func<Signal>; Performance then renders each drum once per piece and
 * scales that one signal for every stroke.
 */
using Stonecrown.Art.Audio.Synth;
using static Stonecrown.Art.Audio.Synth.Foley;

namespace Stonecrown.Art.Audio.Music;

/// <summary>Single strokes of the band's unpitched percussion.</summary>
public static class Drums
{
    public static Signal FrameDrum() => Thump(95f, 0.07f);

    public static Signal WarDrum() => (Thump(62f, 0.13f) + Burst(240f, 0.04f) * 0.5f).Peaking(1f);

    public static Signal Snare() => (Burst(2800f, 0.05f).LowPass(7000f) + Thump(190f, 0.025f) * 0.6f).Peaking(1f);

    public static Signal Shaker() => Burst(6500f, 0.03f).Fade(0.015f, 0.05f).Peaking(1f);

    public static Signal WoodBlock() => Knock(880f);

    public static Signal Cymbal() => Signal.Noise(2.4f).HighPass(4200f).LowPass(9000f).Decay(0.5f).Peaking(1f);
}
