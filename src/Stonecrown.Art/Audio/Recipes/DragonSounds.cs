/*
 * Builds the dragon's sounds, from hatching to landing, by layering throats with Foley noises.
 * Each row of the list gives a name, a length, a peak level and a function that makes the signal,
 * and the helpers below supply the layers that rows share. Recipe cuts the result to the row's
 * length, so a long tail is trimmed: the 1.6 second roar with its 1.3 second echo is cut to 2.3.
 */
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using static Stonecrown.Art.Audio.Synth.Foley;
using static Stonecrown.Art.Audio.Synth.Recipe;

namespace Stonecrown.Art.Audio.Recipes;

internal static class DragonSounds
{
    private static readonly Throat Chest = new(68f, Size: 1.55f, Growl: 1f);
    private static readonly Throat Screech = new(205f, Size: 0.95f, Growl: 0.8f);
    private static readonly Throat Hatchling = new(520f, Size: 0.6f, Growl: 0.3f);

    public static Sound[] All() =>
    [
        Effect("DragonRoar", 2.3f, 0.65f, () => Roar(1.6f)),
        Effect("DragonLandsRoars", 2.6f, 0.7f, () => Thump(50f, 0.13f) + Rubble(0.5f, 21) * 0.35f + Roar(1.5f).After(0.35f)),
        Effect("dragon attack", 1.8f, 0.62f, () => Roar(0.6f) * 0.7f + Breath(1.4f).After(0.25f)),
        Effect("dragon fire hit", 1.6f, 0.7f, () => Blast(1.1f, 22) + Flames(1.5f, 2).Fade(0.1f, 1f) * 0.5f),
        Effect("GeothermalVentProcessed", 2f, 0.5f, () => Whoosh(1.9f, 1400f, 3200f, 1800f, 900f) * 0.7f + Flames(2f, 3).Fade(0.15f, 1.1f)),
        Effect("wing_flap_big_v1_05", 1.3f, 0.5f, () => Flap(420f) + Flap(380f).After(0.6f) * 0.8f),
        Effect("wing_flap_big_v1_08", 1.5f, 0.5f, () => Flap(480f) + Flap(440f).After(0.45f) * 0.85f + Flap(400f).After(0.9f) * 0.7f),
        Effect("BabyDragon", 0.7f, 0.34f, () => Hatchling.Say("rau-ri", 0.6f, 0.9f, 1.3f, 1f, 1.5f)),
        Effect("EggCrack", 0.5f, 0.34f, () =>
            Signal.Scatter(7, 0.35f, 5, dice => Burst(dice.Between(1600f, 3600f), 0.007f) + Knock(800f) * 0.3f)),
    ];

    /// <summary>
    /// The echo comes after the low-pass, so it is as dark as the voice, and the final peaking lets
    /// callers weigh a roar against other layers by a plain factor.
    /// </summary>
    private static Signal Roar(float seconds) =>
        (Chest.Say("roaaaor", seconds, 0.8f, 1.35f, 1.3f, 1.1f, 0.7f) + Screech.Say("reaaaou", seconds, 0.8f, 1.4f, 1.45f, 1.1f, 0.6f) * 0.5f
            + Whoosh(seconds, 400f, 1100f, 350f) * 0.5f).LowPass(4200f).Reverb(0.3f, 1.3f).Peaking(1f);

    private static Signal Breath(float seconds) => Whoosh(seconds, 500f, 1700f, 900f, 400f) + Flames(seconds).Fade(0.15f, seconds * 0.5f);

    /// <summary>
    /// The thump starts at 0.15 seconds, just as the whoosh ends its rise, which takes 0.4 of 0.38
    /// seconds.
    /// </summary>
    private static Signal Flap(float hertz) =>
        Whoosh(0.38f, hertz * 0.5f, hertz, hertz * 0.3f).LowPass(1400f) + Thump(60f, 0.06f).After(0.15f) * 0.5f;
}
