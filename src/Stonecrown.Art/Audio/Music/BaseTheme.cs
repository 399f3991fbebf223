/*
 * Builds the looping Music/Base sound from seven passages of eight six-quaver bars. Compose pairs
 * a chord string with a tune, lets Rippling or Dancing lay the accompaniment under it, and hands
 * the passages in playing order to Performance.Of. The two strings must match: Passage.Melody
 * throws a FormatException, inside Compose, when the bar counts differ or a bar isn't six quavers
 * long.
 */
using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Music;

/// <summary>The kingdom's lilting six-eight in G major. It is heard for hours, so the tune changes hands and rests for a while.</summary>
internal static class BaseTheme
{
    private const string QuestionChords = "G C G D Em C Am D";
    private const string Question =
        "D5:2 B4 G4:2 B4 | C5:2 E5 G5:2 E5 | D5:3 B4 C5 D5 | A4:5 r | B4:2 E5 G5:2 F#5 | E5:2 C5 G4:2 B4 | A4 B4 C5 E5:2 C5 | D5:5 r";

    private const string AnswerChords = "G C G Em C G D G";
    private const string Answer =
        "D5:2 B4 G4:2 B4 | C5:2 E5 G5:2 A5 | B5:3 A5 G5 D5 | E5:5 r | E5:2 G5 A5 G5 E5 | D5:2 B4 G4:2 B4 | A4:2 D5 F#5:2 A5 | G5:5 r";

    private const string Descant = "G4:3 D4:3 | E4:3 C4:3 | D4:3 G4:3 | G4:3 B4:3 | G4:3 E4:3 | B3:3 D4:3 | F#4:3 D4:3 | B3:5 r";

    private const string BridgeChords = "Em Bm C G Am Em F D";
    private const string Bridge =
        "B4:3 E5:2 G5 | F#5:3 D5:2 B4 | C5:2 E5 G5 F#5 E5 | D5:5 r | C5:3 E5:2 A5 | G5:2 F#5 E5:2 B4 | A4:2 C5 F5:2 E5 | D5:3 C5 B4 A4";

    private const string CalmChords = "C G Am Em C G Am D";
    private const string Calm = "G5:3 E5:3 | D5:6 | E5:3 C5:3 | B4:6 | E5:2 G5 C6:3 | B5:3 G5:3 | A5:3 E5:3 | F#5:3 A5:3";

    private static readonly Musician Flute = new(Instruments.Flute, 0.36f, 0.1f);
    private static readonly Musician Lute = new(Instruments.Lute, 0.62f, 0.2f);
    private static readonly Musician Horn = new(Instruments.Horn, 0.4f, 0.15f);
    /// <summary>
    /// Plays the same Instrument as Horn, so a note of equal key and length is rendered once for
    /// both; level and pan come in only when it is placed.
    /// </summary>
    private static readonly Musician SoftHorn = new(Instruments.Horn, 0.17f, 0.45f);
    private static readonly Musician Bell = new(Instruments.Bell, 0.3f, 0.35f);
    private static readonly Musician Harp = new(Instruments.Harp, 0.22f, -0.45f);
    private static readonly Musician Strings = new(Instruments.Strings, 0.1f, 0.3f);
    private static readonly Musician Bass = new(Instruments.Bass, 0.36f);

    /// <summary>
    /// Seven times eight bars of six make 336 quavers, or 97.44 seconds at 0.29 each. The with
    /// expression copies Bell, so the closing tune keeps its level of 0.3.
    /// </summary>
    public static Sound Compose() => Performance.Of(
        "Music/Base",
        quaverSeconds: 0.29f,
        Rippling(QuestionChords).Melody(Lute, Question),
        Dancing(AnswerChords).Melody(Lute, Answer),
        Dancing(QuestionChords).Melody(Flute, Question),
        Dancing(AnswerChords).Melody(Flute, Answer).Melody(SoftHorn, Descant),
        Rippling(BridgeChords).Figure(Strings, "G4", "x:6").Melody(Horn, Bridge, octaves: -1),
        Dancing(AnswerChords).Melody(Flute, Answer).Melody(Bell with { Level = 0.1f }, Answer, octaves: 1).Melody(SoftHorn, Descant),
        Rippling(CalmChords).Figure(Strings, "G3", "x:6").Melody(Bell, Calm));

    /// <summary>
    /// For a G chord, counted up from C3, the harp's degrees 0 2 3 4 are G3 D4 G4 B4.
    /// </summary>
    private static Passage Rippling(string chords) => new Passage(6, chords).Figure(Harp, "C3", "0 2 3 4 3 2").Figure(Bass, "E2", "0:6");

    /// <summary>
    /// Beat patterns count semiquavers, so twelve characters fill a bar. The frame drum falls on
    /// quavers 0, 3 and 5, the last two at 0.45 of its level.
    /// </summary>
    private static Passage Dancing(string chords) => new Passage(6, chords)
        .Figure(Harp, "C3", "0 2 3 4 3 2")
        .Figure(Strings, "G3", "x:6")
        .Figure(Bass, "C2", "0:3 2:2 0")
        .Beat(Drums.FrameDrum, 0.22f, "X.....x...x.")
        .Beat(Drums.Shaker, 0.06f, "x.x.x.X.x.x.");
}
