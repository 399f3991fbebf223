/*
 * Builds the looping Music/Ending sound from two passages of eight bars, eight quavers to the bar.
 * Compose gives the first tune to the horn and the second to violins with a bell an octave higher,
 * both over the accompaniment from Parading. Performance.Of joins them in that order.
 */
using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Music;

/// <summary>A slow march in D major for the result screen: proud enough for a win, kind enough for a loss.</summary>
internal static class EndingTheme
{
    private const string SaluteChords = "D A Bm G D G Em A";
    private const string Salute =
        "D4:2 F#4 G4 A4:4 | A4:2 E4:2 C#5:3 A4 | B4:3 C#5 D5:2 F#4:2 | G4:6 r:2 | F#4:2 A4:2 D5:3 C#5 | B4:2 D5:2 G4:4 | "
        + "G4:2 F#4 E4 B4:2 G4:2 | A4:6 r:2";

    private const string HomewardChords = "D A Bm G Em D A D";
    private const string Homeward =
        "D5:2 C#5 B4 A4:4 | E5:3 D5 C#5:2 A4:2 | D5:2 F#5:2 B4:3 C#5 | D5:4 B4:3 r | G4:2 B4:2 E5:3 D5 | D5:2 A4:2 F#4:2 A4:2 | "
        + "E4:2 A4:2 C#5:2 E5:2 | D5:6 r:2";

    private static readonly Musician Horn = new(Instruments.Horn, 0.48f, 0.15f);
    private static readonly Musician Violins = new(Instruments.Violins, 0.4f, -0.15f);
    private static readonly Musician Bell = new(Instruments.Bell, 0.12f, 0.4f);
    private static readonly Musician Harp = new(Instruments.Harp, 0.2f, -0.45f);
    private static readonly Musician Strings = new(Instruments.Strings, 0.13f, 0.35f);
    private static readonly Musician Bass = new(Instruments.Bass, 0.36f);
    private static readonly Musician Timpani = new(Instruments.Timpani, 0.22f);

    /// <summary>
    /// Sixteen bars of eight make 128 quavers, or 39.68 seconds. The cymbal sounds once per loop,
    /// since OpenWith adds a single stroke at the start of its passage.
    /// </summary>
    public static Sound Compose() => Performance.Of(
        "Music/Ending",
        quaverSeconds: 0.31f,
        Parading(SaluteChords).Melody(Horn, Salute).Figure(Timpani, "F2", "0:8").OpenWith(Drums.Cymbal, 0.12f),
        Parading(HomewardChords).Melody(Violins, Homeward).Melody(Bell, Homeward, octaves: 1));

    /// <summary>
    /// Over D the harp climbs D3 A3 D4 F#4 A4 and comes back down. The strings' chord is folded
    /// into the octave from F#3, so D sounds as F#3 A3 D4 and A as A3 C#4 E4.
    /// </summary>
    private static Passage Parading(string chords) => new Passage(8, chords)
        .Figure(Harp, "C3", "0 2 3 4 5 4 3 2")
        .Figure(Strings, "F#3", "x:8")
        .Figure(Bass, "D2", "0:4 0:2 2:2")
        .Beat(Drums.Snare, 0.09f, "X.....xxX...x...");
}
