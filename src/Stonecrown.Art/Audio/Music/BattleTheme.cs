/*
 * Builds the looping Music/Battle sound from seven passages in bars of eight quavers. Galloping,
 * Marching and Soaring each return a Passage with its accompaniment laid down, and Compose chains
 * tunes and extra figures onto it before Performance.Of plays them in order. Both main tunes begin
 * with the same four bars, so an edit to Call changes every passage that plays Charge or Rally.
 */
using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Music;

/// <summary>A gallop in D minor: horns over driving strings and war drums, lifting into F major for the bridge.</summary>
internal static class BattleTheme
{
    /// <summary>
    /// The closing bar line matters: without it the last bar would run into the first of the tune
    /// that follows, leaving seven bars for eight chords, which Melody refuses.
    /// </summary>
    private const string Call = "D4:3 A4 A4:3 G4 | F4 G4 A4:2 D4:4 | F4:3 Bb4 Bb4:3 A4 | G4 A4 G4 E4 C4:4 | ";

    private const string ChargeChords = "Dm Dm Bb C Dm F Gm A";
    private const string Charge = Call + "D4:3 A4 D5:3 C5 | C5:2 A4 F4 A4:4 | Bb4:3 A4 G4:2 D4:2 | E4:2 A4:2 C#5:3 r";

    private const string RallyChords = "Dm Dm Bb C Bb Gm A Dm";
    private const string Rally = Call + "D5:3 C5 Bb4:2 F4:2 | G4:2 Bb4:2 D5:4 | E5:3 D5 C#5:2 A4:2 | D5:6 r:2";

    private const string BridgeChords = "F C Gm Dm Bb F Gm A";
    private const string Bridge =
        "A5:4 C6:2 A5:2 | G5:6 E5:2 | G5:3 A5 Bb5:2 G5:2 | A5:6 F5:2 | F5:3 G5 F5:2 D5:2 | C5:2 F5:2 A5:4 | Bb5:2 A5:2 G5:2 D5:2 | E5:6 r:2";

    private static readonly Musician Horn = new(Instruments.Horn, 0.55f, 0.15f);
    private static readonly Musician Stabs = new(Instruments.Horn, 0.15f, 0.45f);
    private static readonly Musician Violins = new(Instruments.Violins, 0.45f, -0.2f);
    private static readonly Musician Fife = new(Instruments.Flute, 0.14f, -0.3f);
    private static readonly Musician Cellos = new(Instruments.ShortBow, 0.42f, -0.4f);
    private static readonly Musician Strings = new(Instruments.Strings, 0.12f, 0.4f);
    private static readonly Musician Bass = new(Instruments.Bass, 0.4f);
    private static readonly Musician Timpani = new(Instruments.Timpani, 0.3f, 0.1f);

    /// <summary>
    /// The two four-bar gallops and five eight-bar passages make 48 bars: 384 quavers, or 84.48
    /// seconds.
    /// </summary>
    public static Sound Compose() => Performance.Of(
        "Music/Battle",
        quaverSeconds: 0.22f,
        Galloping("Dm Dm Bb A").Figure(Timpani, "F2", "0:3 0:3 0:2"),
        Marching(ChargeChords).Melody(Horn, Charge),
        Marching(RallyChords).Melody(Horn, Rally).Melody(Fife, Rally, octaves: 1),
        Soaring(BridgeChords).Melody(Violins, Bridge).Melody(Horn with { Level = 0.25f }, Bridge, octaves: -1),
        Galloping("Gm Dm Bb A").Figure(Stabs, "A3", "x r:2 x r:2 x:2").Beat(Drums.Snare, 0.2f, "X.xxX.xxX.xxXxXx"),
        Marching(ChargeChords).Melody(Violins, Charge, octaves: 1).Figure(Stabs, "A3", "x r:2 x r:2 x r"),
        Marching(RallyChords).Melody(Horn, Rally).Melody(Violins with { Level = 0.3f }, Rally, octaves: 1).Figure(Timpani, "F2", "0:6 0 0"));

    /// <summary>
    /// Figure doesn't check lengths as Melody does, so these must add up to eight by hand. The
    /// cello's four halves and six whole quavers do; a shorter figure would leave a gap before the
    /// next bar.
    /// </summary>
    private static Passage Galloping(string chords) => new Passage(8, chords)
        .Figure(Cellos, "A2", "0 0:0.5 0:0.5 2 0 3 0:0.5 0:0.5 2 1")
        .Figure(Bass, "A1", "0:3 0:3 0:2")
        .Beat(Drums.WarDrum, 0.42f, "X.....x.X...x...");

    /// <summary>
    /// Lies on top of Galloping, so changes there are heard here too. The snare pattern is 32
    /// semiquavers, two bars long, so an even number of chords is needed for its closing run to end
    /// the passage.
    /// </summary>
    private static Passage Marching(string chords) => Galloping(chords)
        .Figure(Strings, "F3", "x:8")
        .Beat(Drums.Snare, 0.22f, "....X..x..x.X.......X..x..x.Xxxx")
        .OpenWith(Drums.Cymbal, 0.16f);

    /// <summary>
    /// The shaker's four characters last two quavers and come round four times a bar.
    /// </summary>
    private static Passage Soaring(string chords) => new Passage(8, chords)
        .Figure(Cellos, "A2", "0 2 3 2 4 2 3 2")
        .Figure(Strings, "A3", "x:8")
        .Figure(Bass, "A1", "0:4 0:2 2:2")
        .Beat(Drums.WarDrum, 0.36f, "X.......x.....x.")
        .Beat(Drums.Shaker, 0.08f, "X.x.")
        .OpenWith(Drums.Cymbal, 0.2f);
}
