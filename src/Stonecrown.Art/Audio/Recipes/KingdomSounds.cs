/*
 * Builds the sounds of construction, fire, sea and birds. One-off noises are layered from Foley,
 * while fire and sea are loops, whose makers are asked for 0.75 seconds more than the loop so that
 * the surplus can be blended into its start. The sea's level and brightness both follow one wave
 * curve, and the birds vary with the number of their take.
 */
using Stonecrown.Art.Audio.Music;
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using static Stonecrown.Art.Audio.Synth.Curves;
using static Stonecrown.Art.Audio.Synth.Foley;
using static Stonecrown.Art.Audio.Synth.Recipe;

namespace Stonecrown.Art.Audio.Recipes;

/// <summary>Work on the islands, and the sea and birds round them.</summary>
internal static class KingdomSounds
{
    /// <summary>
    /// Both the loop's length and the wave curve rest on this. The curve repeats after three waves,
    /// 18 seconds, so the blended surplus meets the same point of the swell; a loop of another
    /// number of waves would lose that match.
    /// </summary>
    private const float WaveSeconds = 6f;

    public static Sound[] All() =>
    [
        Jingle("BuildingFinished", 1.8f, 0.45f, () =>
            Knock(330f) + Knock(350f).After(0.14f) + Performance.Solo(Instruments.Bell, 0.1f, "r:3 G5 B5 D6 G6:3").Reverb(0.3f) * 0.6f),
        Effect("BuildingPlaced", 0.6f, 0.5f, () => Thump(75f, 0.08f) + Knock(200f) * 0.5f + Rubble(0.35f, 5) * 0.3f),
        Effect("BuildingExplosion", 1.9f, 0.7f, () => Blast(1.6f) + Rubble(1.4f, 2).After(0.15f) * 0.5f + Splinters(0.8f, 4) * 0.4f),
        Effect("Hammering", 0.85f, 0.3f, () =>
            Signal.Scatter(3, 0.6f, 8, dice => Knock(dice.Between(300f, 380f)) + Clang(2100f, 0.02f) * 0.3f)),
        Effect("Chop", 0.3f, 0.36f, () => Knock(230f) + Burst(1500f, 0.025f) * 0.7f),
        Effect("Pickaxe", 0.45f, 0.32f, () => Clang(1900f, 0.05f) + Rubble(0.25f, 9) * 0.5f),
        Loop("FireBurning", 4f, 0.3f, seconds => Flames(seconds)),
        Loop("Sea", WaveSeconds * 3f, 0.16f, Surf),
        .. Takes("Gull", 3, 1.5f, 0.07f, Gull),
        .. Takes("Songbird", 3, 1f, 0.05f, Songbird),
    ];

    private static Signal Surf(float seconds)
    {
        // The filter opens from 320 to at most 1220 Hz as the wave rises, so a breaking wave is
        // brighter as well as louder.
        var swell = Signal.Noise(seconds, 3).LowPass(time => 320f + 900f * Breaker(time)).Shape(time => 0.45f + 0.55f * Breaker(time));
        // Foam trails the swell by 0.9 seconds. The negative times this gives at the start are
        // harmless, as the curve is periodic.
        var foam = Signal.Noise(seconds, 4).BandPass(3000f, 0.6f).LowPass(6000f).Shape(time => 0.02f + 0.13f * Breaker(time - 0.9f));
        return swell + foam;
    }

    /// <summary>How hard the sea is breaking, from 0 to 1: three waves to the loop, none like the next.</summary>
    private static float Breaker(float time)
    {
        var turn = time / WaveSeconds * MathF.Tau;
        // The inner sine shifts each crest a little. At 0 seconds the wave is 0; at 3 seconds it
        // is about 0.91, and the next line makes that about 0.81.
        var wave = 0.5f - 0.5f * MathF.Cos(turn + 0.7f * MathF.Sin(turn / 3f));
        return wave * wave * (0.8f + 0.2f * MathF.Sin(turn / 3f + 1f));
    }

    private static Signal Gull(int take)
    {
        var gull = new Throat(820f + take * 70f, Size: 0.5f, Growl: 0.15f);
        // Take 0 has two cries and take 2 has four, starting at 0, 0.43, 0.68 and 0.93 seconds and
        // falling in level from 1 to 0.46.
        return Signal.Layer(Enumerable.Range(0, 2 + take).Select(cry =>
            gull.Say("iau", cry == 0 ? 0.36f : 0.2f, 1f, 1.35f, 1.15f, 0.85f)
                .After(cry == 0 ? 0f : 0.18f + cry * 0.25f) * (1f - cry * 0.18f))).Reverb(0.3f);
    }

    /// <summary>
    /// The take is both the seed and the number of extra chirps: four, five or six, spread over
    /// 0.65 seconds.
    /// </summary>
    private static Signal Songbird(int take) => Signal.Scatter(4 + take, 0.65f, take, dice =>
        Signal.Sine(0.08f, Glide(0.08f, dice.Between(2400f, 3000f), dice.Between(3400f, 4200f), 3000f)).Fade(0.02f, 0.04f)).Reverb(0.25f);
}
