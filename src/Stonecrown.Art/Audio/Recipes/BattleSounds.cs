/*
 * Lists the battlefield's sounds in three arrays: Impacts, Powers and Field. An entry gives a
 * name, its numbers and a function that builds the signal, mostly by adding Foley noises, cries or
 * a short Performance.Solo tune. The two loops get their signals from Din and Wheels, which take
 * the length as an argument.
 */
using Stonecrown.Art.Audio.Music;
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using static Stonecrown.Art.Audio.Synth.Curves;
using static Stonecrown.Art.Audio.Synth.Foley;
using static Stonecrown.Art.Audio.Synth.Recipe;

namespace Stonecrown.Art.Audio.Recipes;

/// <summary>Impacts, powers and the din of the field.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// Both fat_male_win cries use this one voice, so a change here alters the two together; only
    /// their syllables and the numbers after them differ.
    /// </summary>
    private static readonly Throat Champion = new(125f, Size: 1.1f, Growl: 0.25f);

    /// <summary>
    /// In Takes the lambda receives the take number and works it into the sound, so that takes
    /// differ: for Hit, one step adds 9 to the thump's first argument and 130 to the burst's.
    /// </summary>
    public static Sound[] Impacts() =>
    [
        Effect("ArrowImpact", 0.22f, 0.24f, () => Knock(280f) + Burst(2000f, 0.01f) * 0.6f + Twang(95f).Flutter(38f, 0.8f) * 0.3f),
        Effect("MageImpact", 0.55f, 0.32f, () => Thump(130f, 0.05f) + Whoosh(0.25f, 2800f, 600f) * 0.5f + Sparkle(4, 0.15f) * 0.3f),
        Effect("TurretImpact", 0.5f, 0.36f, () => Blast(0.45f, 3)),
        Effect("BallistaImpact", 1f, 0.55f, () => Blast(0.8f, 4) + Rubble(0.6f, 6) * 0.5f),
        Effect("ManaBombExplosion", 2f, 0.75f, () => (Blast(1.5f, 5) + Sparkle(12, 0.9f, 3).Decay(0.5f) * 0.35f).Reverb(0.25f)),
        Effect("FallingRocksShort1", 1.2f, 0.5f, () => Thump(70f, 0.09f) * 0.7f + Rubble(1f, 11)),
        Effect("FallingRocksShort2", 1.4f, 0.5f, () => Thump(58f, 0.1f) * 0.7f + Rubble(1.2f, 12)),
        Effect("WallCollapse", 2.8f, 0.75f, () => Blast(2.4f, 6) + Rubble(2.4f, 13) * 0.8f + Blast(1.2f, 7).After(0.5f) * 0.5f),
        Effect("SoldierFire", 0.3f, 0.26f, () => Weapons.Bow(0)),
        Effect("SoldierHit", 0.35f, 0.3f, () => Weapons.Sword(1)),
        Effect("SoldierExplosion", 0.8f, 0.5f, () => Blast(0.75f, 8)),
        .. Takes("Hit", 10, 0.22f, 0.26f, take => Thump(110f + take * 9f, 0.03f) + Burst(800f + take * 130f, 0.02f, take) * 0.8f),
        .. Takes("Die", 5, 0.6f, 0.3f, take => Cries.Death(new Throat(150f), take)),
        .. Takes("CannonFire", 2, 0.9f, 0.55f, take => Blast(0.85f, 9 + take) + Burst(1500f, 0.02f) * 0.6f),
        .. Takes("Vortex", 2, 0.9f, 0.26f, take => Whoosh(0.9f, 300f + take * 90f, 900f, 2600f).Flutter(13f, 0.6f)),
    ];

    /// <summary>
    /// Solo counts in quavers of the given length: at 0.12 seconds, StrengthBoost's D4 starts at
    /// 0.24 and is held for 0.48. Where Reverb follows a bracketed sum, all its parts ring in the
    /// same space. Poison's two ranges don't overlap, so the second number given to Pop is above
    /// the first in every bubble.
    /// </summary>
    public static Sound[] Powers() =>
    [
        Effect("SpeedBoost", 0.9f, 0.42f, () =>
            Whoosh(0.6f, 400f, 3800f) + Performance.Solo(Instruments.Marimba, 0.05f, "D5 F5 A5 D6 F6 A6") * 0.5f),
        Jingle("StrengthBoost", 1.3f, 0.5f, () => (Drums.WarDrum() + Performance.Solo(Instruments.Horn, 0.12f, "D3 A3 D4:4")).Reverb(0.3f)),
        Jingle("Invincible", 1.6f, 0.42f, () =>
            (Clang(587f, 0.25f) + Performance.Solo(Instruments.Bell, 0.07f, "D5 A5 D6") * 0.6f).Reverb(0.4f)),
        Effect("FreezeEnemy", 1.4f, 0.38f, () => (Whoosh(0.7f, 5200f, 2200f) * 0.6f + Coins(14, 0.8f).Decay(0.5f)).Reverb(0.4f)),
        Effect("SlowEnemy", 1.2f, 0.36f, () =>
            Signal.Saw(1.2f, Glide(1.1f, 440f, 90f)).LowPass(Glide(1.1f, 1800f, 250f)).Flutter(7f, 0.6f).Fade(0.05f, 0.5f)),
        Effect("Poison", 0.9f, 0.28f, () => Signal.Scatter(11, 0.7f, 2, dice => Pop(dice.Between(160f, 300f), dice.Between(420f, 800f)))),
        Jingle("Pickup", 0.9f, 0.36f, () => Performance.Solo(Instruments.Bell, 0.06f, "A5 D6 A6")),
    ];

    public static Sound[] Field() =>
    [
        Jingle("BattleHorn", 2.4f, 0.55f, () => Performance.Solo(Instruments.Horn, 0.16f, "D3:2 A3:8").Reverb(0.5f, 1.6f)),
        Effect("fat_male_win_3", 1.4f, 0.5f, () => Champion.Say("ho-ho-ho-hoaa", 1.1f, 1.5f, 1.35f, 1.2f, 1.5f, 1f).Reverb(0.15f)),
        Effect("fat_male_win_4", 1.4f, 0.5f, () => Champion.Say("hu-raaaai", 1.1f, 1f, 1.6f, 1.65f, 1.5f, 1.1f).Reverb(0.15f)),
        Loop("BattleAmbience", 8f, 0.8f, Din),
        Loop("SiegeWheels", 3f, 0.2f, Wheels),
    ];

    private static Signal Din(float seconds)
    {
        // A shout draws from the dice in a fixed order: throat, cry, loudness. Adding or moving a
        // draw changes the shouts that follow. The 45 doesn't grow with seconds, so a longer loop
        // would be sparser.
        var shouts = Signal.Scatter(45, seconds, 5, dice =>
            Cries.Attack(new Throat(dice.Between(110f, 230f)), dice.Between(0, 4)) * dice.Between(0.3f, 1f));
        var steel = Signal.Scatter(26, seconds, 6, dice => Clang(dice.Between(900f, 1900f), 0.06f) * dice.Between(0.2f, 0.7f));
        // Peaking comes last because the low-pass takes away most of the noise's strength; set
        // earlier, the level of 0.7 would not hold.
        var feet = Signal.Noise(seconds).LowPass(220f).Flutter(4f, 0.5f).Peaking(0.7f);
        // Filtering the finished sum dulls shouts, steel and feet alike, as if heard from afar,
        // before the reverb blends them.
        return (shouts + steel + feet).LowPass(2600f).Reverb(0.7f, 1.4f);
    }

    /// <summary>
    /// The rumble is brought to its peak before knocks and creaks are added, so their 0.4 and 0.3
    /// are measured against a bed of 1.
    /// </summary>
    private static Signal Wheels(float seconds) =>
        Signal.Noise(seconds).LowPass(170f).Flutter(4f, 0.5f).Peaking(1f)
        + Signal.Scatter(14, seconds, 3, dice => Knock(dice.Between(110f, 190f)) * 0.4f)
        + Signal.Scatter(3, seconds, 4, dice => Creak(0.4f, dice.Between(35f, 50f), 65f) * 0.3f);
}
