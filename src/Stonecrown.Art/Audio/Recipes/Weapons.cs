/*
 * Builds the sounds of blows, shots and machinery by layering Foley noises, with small delays that
 * put the parts of an action in order. UnitSounds passes the take number in, where it shifts a
 * pitch, seeds the noise or does both, so the same number gives the same signal again.
 */
using Stonecrown.Art.Audio.Synth;
using static Stonecrown.Art.Audio.Synth.Curves;
using static Stonecrown.Art.Audio.Synth.Foley;

namespace Stonecrown.Art.Audio.Recipes;

/// <summary>Blows and shots. Each take of a weapon differs a little from the last.</summary>
internal static class Weapons
{
    /// <summary>
    /// The clang starts 0.06 seconds into a 0.09 second swish, so the blow lands before the swing
    /// has died.
    /// </summary>
    public static Signal Sword(int take) =>
        Whoosh(0.09f, 1400f, 3200f) * 0.35f + (Clang(1250f + take * 210f, 0.07f) + Thump(170f, 0.02f) * 0.5f).After(0.06f);

    public static Signal Bow(int take) => Twang(175f + take * 25f) + Whoosh(0.22f, 3400f, 1500f).After(0.02f) * 0.4f;

    public static Signal Spell(int take) =>
        Signal.Sine(0.35f, Glide(0.3f, 380f + take * 60f, 1500f)).Flutter(32f, 0.6f).Fade(0.04f, 0.22f) * 0.6f
        + Whoosh(0.35f, 700f, 3000f) * 0.5f + Sparkle(4, 0.2f, take).After(0.08f) * 0.4f;

    public static Signal Club(int take) => Thump(62f + take * 9f, 0.08f) + Knock(150f + take * 20f) * 0.7f + Rubble(0.25f, take) * 0.35f;

    public static Signal WarHammer(int take) => Clang(560f + take * 95f, 0.08f) * 0.8f + Thump(110f, 0.04f);

    public static Signal Ballista() => Knock(160f) + Twang(72f) + Thump(80f, 0.05f) * 0.7f + Whoosh(0.45f, 1600f, 500f).After(0.04f) * 0.45f;

    public static Signal Cannon(int take) => Blast(0.4f, take) + Pop(420f, 130f) * 0.7f;

    /// <summary>
    /// Five clicks, 0.06 seconds apart and each 30 Hz higher; take 0 climbs from 520 to 640 Hz.
    /// </summary>
    public static Signal Ratchet(int take) =>
        Signal.Layer(Enumerable.Range(0, 5).Select(tooth => Knock(520f + take * 60f + tooth * 30f).After(tooth * 0.06f)));

    public static Signal Wreck(int take) => Creak(0.25f, 70f, 32f) * 0.5f + (Splinters(0.8f, take) + Blast(0.8f, take) * 0.7f).After(0.12f);
}
