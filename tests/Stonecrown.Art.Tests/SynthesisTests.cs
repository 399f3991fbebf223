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
        Assert.Equal([new(69, 0f, 2f), new(70, 3f, 1f), new(78, 4f, 4f)], Note.ReadLine("A4:2 r Bb4 | F#5:4", barLength: 4));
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
            var strongest = Enumerable.Range(-12, 25)
                .MaxBy(semitones => SoundLevels.Average(note.BandPass(440f * MathF.Pow(2f, semitones / 12f), 40f).Samples));
            Assert.True(strongest == 0, $"{instrument.Method.Name} is {strongest} semitones out.");
        }
    }

    [Fact]
    public async Task ANoteThatRingsPastTheEndOfALoopGoesOnAtItsStart()
    {
        var lastMinute = new Passage(4, "C").Melody(new Musician(Instruments.Harp, 1f), "r:3 C4");

        var samples = Sound.Decode(await Performance.Of("Loop", quaverSeconds: 0.25f, lastMinute).SamplesAsync());

        Assert.True(SoundLevels.Average(samples.AsSpan(0, 2000)) > 0.5f * SoundLevels.Average(samples.AsSpan(^2000)));
        Assert.InRange(samples[0] - samples[^2], -0.06f, 0.06f);
    }
}
