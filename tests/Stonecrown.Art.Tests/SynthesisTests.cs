/*
 * Checks the sound code by measuring what it makes. Single signals and instruments are judged by
 * their samples' level, notation by the notes it is read into, and whole performances by decoding
 * the finished sound. Those decoded samples alternate between left and right, which the loop and
 * panning tests count on.
 */
using Stonecrown.Art.Audio.Music;
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Tests;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(0.5f, null)]
    [InlineData(0.001f, "is silent")]
    [InlineData(1.2f, "clips")]
    [InlineData(float.NaN, "has samples that are not numbers")]
    public void FaultyLevelsAreNamed(float level, string? fault) =>
        Assert.Equal(fault, SoundLevels.Fault((Signal.Sine(0.1f, _ => 440f) * level).Samples));

    [Fact]
    public void NotationGivesPitchesAndTimesAndRefusesAShortBar()
    {
        // Lengths add up to start times: A4 fills 0 to 2, the rest takes one beat, Bb4 starts at 3
        // and the second bar at 4.
        Assert.Equal([new(69, 0f, 2f), new(70, 3f, 1f), new(78, 4f, 4f)], Note.ReadLine("A4:2 r Bb4 | F#5:4", barLength: 4));
        // Degrees beyond the chord's three notes go on an octave up: 54, 57, 61, then 54 + 12 =
        // 66.
        Assert.Equal([54, 57, 61, 66], Enumerable.Range(0, 4).Select(degree => new Chord("F#m").FromRoot(degree, lowest: 48)));
        Assert.Throws<FormatException>(() => Note.ReadLine("A4:4 | A4:3", barLength: 4));
    }

    [Fact]
    public void EveryInstrumentPlaysInTune()
    {
        Instrument[] band = [Instruments.Flute, Instruments.Horn, Instruments.Violins, Instruments.Harp, Instruments.Lute, Instruments.Marimba];
        foreach (var instrument in band)
        {
            var note = instrument(440f, 0.5f);
            // Listens in a narrow band at each semitone up to an octave either way; the loudest
            // must be the note asked for.
            var strongest = Enumerable.Range(-12, 25)
                .MaxBy(semitones => SoundLevels.Average(note.BandPass(440f * MathF.Pow(2f, semitones / 12f), 40f).Samples));
            Assert.True(strongest == 0, $"{instrument.Method.Name} is {strongest} semitones out.");
        }
    }

    [Fact]
    public async Task ANoteThatRingsPastTheEndOfALoopGoesOnAtItsStart()
    {
        // The note starts on the last of four quavers, 0.75 seconds into a loop of one second, so
        // most of its ringing falls past the end.
        var lastMinute = new Passage(4, "C").Melody(new Musician(Instruments.Harp, 1f), "r:3 C4");

        var samples = Sound.Decode((await Performance.Of("Loop", quaverSeconds: 0.25f, lastMinute).SamplesAsync()).Span);

        Assert.True(SoundLevels.Average(samples.AsSpan(0, 2000)) > 0.5f * SoundLevels.Average(samples.AsSpan(^2000)));
        // The second sample from the end is the last one of the left channel, as the first is of
        // the left, so the seam is compared within one channel.
        Assert.InRange(samples[0] - samples[^2], -0.06f, 0.06f);
    }

    /// <summary>The left channel is mixed inside the finished samples, so a slip there would smear one side into the other.</summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(1f, 1)]
    public async Task ANotePannedToOneSideIsHeardOnThatSideAlone(float pan, int side)
    {
        var passage = new Passage(4, "C G").Melody(new Musician(Instruments.Lute, 1f, pan), "C4:2 E4 G4 | D5:4");

        var samples = Sound.Decode((await Performance.Of("Sides", quaverSeconds: 0.25f, passage).SamplesAsync()).Span);

        // Even positions are the left side and odd ones the right.
        float[] heard = [.. samples.Where((_, i) => i % 2 == side)], unheard = [.. samples.Where((_, i) => i % 2 != side)];
        Assert.Equal(0.9f, SoundLevels.Peak(heard), 0.001f);
        Assert.True(SoundLevels.Average(heard) > 0.1f);
        Assert.Equal(0f, SoundLevels.Peak(unheard));
    }
}
