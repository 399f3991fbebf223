namespace Stonecrown.Art.Audio.Music;

/// <summary>A major or minor triad, named as on a song sheet: "G", "F#m", "Bb".</summary>
public readonly record struct Chord(string Name)
{
    /// <summary>The root at or above <paramref name="lowest"/> for degree 0, then third, fifth, octave, tenth and so on.</summary>
    public int FromRoot(int degree, int lowest) => AtOrAbove(lowest, Note.Semitone(Name)) + Interval(degree % 3) + 12 * (degree / 3);

    /// <summary>The triad turned to fit the octave above <paramref name="lowest"/>, so that voices move little between chords.</summary>
    public IEnumerable<int> Close(int lowest)
    {
        for (var degree = 0; degree < 3; degree++)
        {
            yield return AtOrAbove(lowest, Note.Semitone(Name) + Interval(degree));
        }
    }

    private static int AtOrAbove(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;

    private int Interval(int degree) => degree switch
    {
        0 => 0,
        1 => Name.EndsWith('m') ? 3 : 4,
        _ => 7,
    };
}
