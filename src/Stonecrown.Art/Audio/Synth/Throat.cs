using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Audio.Synth.Curves;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>A little voice: a buzz at <paramref name="Pitch"/> shaped into vowels by three moving resonances.</summary>
/// <param name="Size">Above 1 is a larger, darker mouth.</param>
/// <param name="Growl">From 0, clean, to 1, all gravel.</param>
public sealed record Throat(float Pitch, float Size = 1f, float Growl = 0f)
{
    private static readonly float[] FormantLevels = [1f, 0.8f, 0.4f];

    private static readonly Dictionary<char, float[]> Formants = new()
    {
        ['a'] = [760f, 1180f, 2500f],
        ['e'] = [520f, 1850f, 2500f],
        ['i'] = [310f, 2250f, 2950f],
        ['o'] = [500f, 850f, 2450f],
        ['u'] = [330f, 780f, 2300f],
        ['r'] = [420f, 1200f, 1600f],
        ['m'] = [250f, 1000f, 2200f],
    };

    /// <param name="word">Syllables joined by hyphens, from the letters a, e, i, o, u, r and m; a leading h is a breath.</param>
    /// <param name="tune">The pitch over the word, as multiples of the voice's own.</param>
    public Signal Say(string word, float seconds, params float[] tune)
    {
        string[] syllables = word.Split('-');
        var pitch = Glide(seconds, [.. tune.Select(step => step * Pitch)]);
        var perLetter = seconds / syllables.Sum(syllable => syllable.Length);
        var spoken = Signal.Silence;
        foreach (var syllable in syllables)
        {
            var start = spoken.Seconds;
            spoken += Syllable(syllable, syllable.Length * perLetter, time => pitch(start + time)).After(start);
        }

        return spoken.Peaking(1f);
    }

    private Signal Syllable(string letters, float seconds, Func<float, float> pitch)
    {
        var onset = letters[0] == 'h' ? MathF.Min(0.07f, seconds * 0.35f) : 0.012f;
        var buzz = Signal.Saw(seconds, time => pitch(time) * Waver(time)).Flutter(Pitch * 0.31f, Growl * 0.8f);
        var breath = Signal.Noise(seconds, letters.Length).Shape(time => 0.08f + Growl * 0.25f + 0.5f * Maths.Fraction(onset, 0f, time));
        var air = buzz.Shape(time => Maths.Fraction(onset * 0.5f, onset, time)) + breath;
        var vowels = letters.TrimStart('h');
        var resonances = FormantLevels.Select((level, n) =>
            air.BandPass(Glide(seconds * 0.8f, [.. vowels.Select(vowel => Formants[vowel][n] / Size)]), 5f + 2f * n) * level);
        return (Signal.Layer(resonances) + air.LowPass(Pitch * 1.5f) * 0.15f).Overdrive(1f + Growl * 2f).Fade(0.015f, seconds * 0.35f);
    }

    /// <summary>No throat holds a pitch dead still: without this it sounds like an organ.</summary>
    private float Waver(float time) =>
        1f + 0.014f * MathF.Sin(time * 39f) + (0.008f + Growl * 0.04f) * MathF.Sin(time * 173f) * MathF.Sin(time * 67f);
}
