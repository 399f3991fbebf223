/*
 * Lists the sounds of the user interface in two arrays, which SoundPack files under the name in
 * each row. A row gives a length, a peak level and a function that builds the signal from Foley
 * noises, notes played by Solo, or both. Recipe then cuts or pads the signal to the row's length,
 * fades its end and scales it to the peak, so factors inside a row only set the balance between
 * its layers.
 */
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using static Stonecrown.Art.Audio.Music.Instruments;
using static Stonecrown.Art.Audio.Music.Performance;
using static Stonecrown.Art.Audio.Synth.Foley;
using static Stonecrown.Art.Audio.Synth.Recipe;

namespace Stonecrown.Art.Audio.Recipes;

/// <summary>Buttons, panels and rewards. The tuned ones are in G major, like the music that they are heard over.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Rows with notes use Jingle, because Effect would let the pitch vary at each playing; the
    /// knock under Countdown is at 440 Hz, an octave below its A5. Lengths can be tight: a pop
    /// lasts 0.16 seconds, so the second one in ButtonOpen, 0.06 seconds late, ends exactly at
    /// 0.22, and any later start would be cut off.
    /// </summary>
    public static Sound[] Controls() =>
    [
        Effect("Click", 0.12f, 0.3f, () => Knock(720f) + Pop(500f, 900f) * 0.5f),
        Effect("Close", 0.16f, 0.3f, () => Pop(620f, 300f) + Knock(380f) * 0.4f),
        Effect("Move", 0.16f, 0.24f, () => Knock(310f) + Whoosh(0.12f, 600f, 1300f) * 0.3f),
        Effect("Bip", 0.14f, 0.26f, () => Pop(760f, 1180f)),
        Effect("Tick", 0.06f, 0.18f, () => Knock(1500f)),
        Effect("panel_tap", 0.14f, 0.28f, () => Knock(540f) + Burst(2400f, 0.008f) * 0.3f),
        Effect("panel_swoosh", 0.34f, 0.24f, () => Whoosh(0.34f, 450f, 2100f, 1100f)),
        Effect("CardFlip", 0.22f, 0.26f, () => Whoosh(0.12f, 1400f, 3600f) + Burst(2200f, 0.012f).After(0.1f)),
        Effect("Shutter", 0.2f, 0.3f, () => Burst(3200f, 0.008f) + (Burst(2000f, 0.012f) + Knock(900f) * 0.5f).After(0.08f)),
        Jingle("Denied", 0.45f, 0.3f, () => Solo(Pizzicato, 0.11f, "Bb3 G3:2")),
        Jingle("Notification", 1f, 0.26f, () => Solo(Bell, 0.11f, "D6 G6")),
        Jingle("Countdown", 0.4f, 0.34f, () => Solo(Marimba, 0.2f, "A5") + Knock(440f) * 0.4f),
        Effect("Emote", 0.28f, 0.3f, () => Pop(380f, 820f) + Pop(600f, 1250f).After(0.09f)),
        .. Takes("ButtonOpen", 4, 0.22f, 0.3f, take =>
            Pop(330f + take * 50f, 590f + take * 90f) + Pop(520f, 880f + take * 130f).After(0.06f) * 0.7f),
        .. Takes("ButtonClose", 4, 0.22f, 0.28f, take => Pop(780f + take * 90f, 520f) * 0.7f + Pop(520f, 290f + take * 30f).After(0.06f)),
        .. Takes("UnitSelected", 4, 0.4f, 0.32f, take => Knock(260f) + Clang(1170f + take * 150f, 0.07f).After(0.03f) * 0.6f),
        .. Takes("TypeWriter", 7, 0.07f, 0.16f, take => Knock(950f + take * 85f) + Burst(3000f, 0.004f, take) * 0.5f),
    ];

    /// <summary>
    /// Delays tie the layers together: in ChestOpen the creak lasts 0.35 seconds, the knock falls
    /// at 0.34 and the flourish enters at 0.36, so a longer creak needs both later ones moved.
    /// </summary>
    public static Sound[] Rewards() =>
    [
        Effect("ResourceCollect", 0.5f, 0.3f, () => Pop(500f, 1000f) + Coins(3, 0.16f) * 0.7f),
        Effect("CollectStone", 0.4f, 0.36f, () => Rubble(0.2f, 3) + Knock(420f).After(0.1f) * 0.7f),
        Effect("CollectGold", 0.65f, 0.3f, () => Coins(8, 0.36f)),
        Jingle("CollectMana", 0.9f, 0.28f, () => Sparkle(7, 0.35f).Reverb(0.4f)),
        Jingle("Purchase", 1f, 0.34f, () => Coins(5, 0.2f) + Solo(Bell, 0.08f, "r:2 B5 G6")),
        Jingle("ExperienceBar", 0.7f, 0.26f, () => Solo(Harp, 0.04f, "G4 B4 D5 G5 B5")),
        Jingle("Unlock", 1.3f, 0.38f, () => Clang(900f, 0.03f) + Clang(1300f, 0.04f).After(0.09f) + Solo(Bell, 0.08f, "r:3 G5 D6 G6") * 0.7f),
        Jingle("QuestComplete", 1.7f, 0.42f, () => (Solo(Bell, 0.1f, "D5 G5 B5 D6:3") + Solo(Harp, 0.1f, "G3 D4 G4 B4:3")).Reverb(0.3f)),
        Jingle("ChestOpen", 1.8f, 0.45f, () => Creak(0.35f, 38f, 75f) * 0.6f + Knock(190f).After(0.34f) + Flourish().After(0.36f)),
        Jingle("Reward", 1.5f, 0.4f, Flourish),
        Jingle("LevelUp", 2.6f, 0.55f, () =>
            Fanfare("D4 G4 B4 D5:2 B4 G5:7", "B3 D4 G4 B4:2 G4 B4:7", "G2:6 G2") + Sparkle(10, 0.9f).After(0.7f) * 0.2f),
        Jingle("Victory", 3f, 0.6f, () => Fanfare("A4 A4 A4 D5:3 A4:2 D5 F#5:9", "F#4 F#4 F#4 F#4:3 E4:2 A4 A4:9", "r:3 D2:3 A2:3 D2")),
        Jingle("Defeat", 3f, 0.5f, () => Fanfare("A4:3 G4:3 E4:3 D4:9", "F4:3 Bb3:3 C#4:3 F3:9", "D2:6 A2:3 D2")),
        Jingle("End", 1.6f, 0.4f, () => Solo(Harp, 0.13f, "D5 B4 A4 G4:4").Reverb(0.3f)),
    ];

    /// <summary>
    /// The harp is brought to a peak of 1 before the sparkle joins, so 0.35 keeps its meaning
    /// however loud the harp comes out. The echo is added last and covers both.
    /// </summary>
    private static Signal Flourish() =>
        (Solo(Harp, 0.045f, "G4 A4 B4 D5 E5 G5 B5 D6").Peaking(1f) + Sparkle(8, 0.6f).After(0.25f) * 0.35f).Reverb(0.35f);

    /// <summary>
    /// The parts share one step of 0.115 seconds, which keeps them together. With an unnumbered
    /// note counted as 1, lead and harmony add up alike, to 13 in LevelUp and 18 in Victory; change
    /// both when editing one.
    /// </summary>
    private static Signal Fanfare(string lead, string harmony, string drums) =>
        (Solo(Horn, 0.115f, lead) + Solo(Horn, 0.115f, harmony) * 0.6f + Solo(Timpani, 0.115f, drums) * 0.8f).Reverb(0.35f, 1.5f).Peaking(1f);
}
