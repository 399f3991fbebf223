/*
 * Builds the looping Music/Tutorial sound from four passages of eight bars, eight quavers to the
 * bar. Tiptoeing lays down bass, plucked chords and shaker, and Compose adds the tune and any
 * further parts before Performance.Of plays the passages in order. Question and Answer share the
 * four bars of Opening.
 */
using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Music;

/// <summary>A tiptoeing tune in C major, light enough to read over.</summary>
internal static class TutorialTheme
{
    /// <summary>
    /// Ends with a bar line so that the bars added after it stay separate; Melody counts bars by
    /// splitting there.
    /// </summary>
    private const string Opening = "E5 r G5 r E5 D5 C5:2 | A4 C5 E5:2 A5:2 r:2 | A5 G5 F5 r C5 r F5 E5 | D5:3 B4 G4:2 r:2 | ";

    private const string QuestionChords = "C Am F G C Am Dm G";
    private const string Question = Opening + "E5 r G5 r C6 B5 G5:2 | A5 G5 E5:2 C5:2 r E5 | F5 E5 D5 r A4 r D5 C5 | B4:2 D5:2 G5:2 r:2";

    private const string AnswerChords = "C Am F G F C G C";
    private const string Answer = Opening + "A4 C5 F5 A5 G5:2 F5:2 | E5 G5 E5 C5 G4:2 C5:2 | D5 E5 F5 D5 B4:2 D5:2 | C5:4 r:4";

    private const string BridgeChords = "F G Em Am Dm G D G";
    private const string Bridge =
        "A5:4 G5:2 F5:2 | G5:3 D5 D5:4 | G5:4 E5:2 B4:2 | C5:3 E5 A5:4 | F5:4 E5:2 D5:2 | B4:3 D5 G5:4 | F#5:2 A5:2 D5:2 F#5:2 | G5:6 r:2";

    private static readonly Musician Marimba = new(Instruments.Marimba, 0.55f, 0.15f);
    private static readonly Musician Flute = new(Instruments.Flute, 0.3f, -0.1f);
    private static readonly Musician Pizzicato = new(Instruments.Pizzicato, 0.15f, -0.45f);
    private static readonly Musician Strings = new(Instruments.Strings, 0.09f, 0.4f);
    private static readonly Musician Bass = new(Instruments.Bass, 0.38f);

    /// <summary>
    /// 256 quavers at 0.27 make 69.12 seconds. The wood block falls on quavers 2, 6 and 7, just
    /// where the pizzicato plays its chords.
    /// </summary>
    public static Sound Compose() => Performance.Of(
        "Music/Tutorial",
        quaverSeconds: 0.27f,
        Tiptoeing(QuestionChords).Melody(Marimba, Question),
        Tiptoeing(AnswerChords).Melody(Marimba, Answer).Beat(Drums.WoodBlock, 0.1f, "....X.......X.x."),
        Tiptoeing(BridgeChords).Melody(Flute, Bridge).Figure(Strings, "G3", "x:8"),
        Tiptoeing(AnswerChords).Melody(Flute, Answer).Melody(Marimba with { Level = 0.35f }, Answer, octaves: -1)
            .Figure(Strings, "G3", "x:8").Beat(Drums.FrameDrum, 0.2f, "X.......x.....x."));

    /// <summary>
    /// Bass and plucked chords take turns: root on quaver 0, chord on 2, fifth on 4, chords on 6
    /// and 7. Rests count towards the eight quavers, so dropping one would pull the later notes
    /// forward.
    /// </summary>
    private static Passage Tiptoeing(string chords) => new Passage(8, chords)
        .Figure(Bass, "C2", "0:1.5 r:2.5 2:1.5 r:2.5")
        .Figure(Pizzicato, "G3", "r:2 x r r:2 x x")
        .Beat(Drums.Shaker, 0.05f, "x.x.X.x.");
}
