/*
 * Checks sound sources and the mixer without an audio device: Heard gives the world the mixer and
 * adds a source, and Mix pulls output straight from it. Game time and mixed time are separate, so
 * running the world consumes no samples and mixing does not advance the world. After a source or
 * the listener changes, a test steps the world before it mixes again. Sounds from Ready and Steady
 * are synthesised beforehand, so they are heard from the first frame.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestWorld _game = new();
    private readonly Mixer _mixer = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithoutAMixerSoundsAreTimedButNeverSynthesised()
    {
        var synthesised = false;
        var sound = new Sound("Horn", 1f, () =>
        {
            synthesised = true;
            return new float[Sound.SampleRate];
        });
        // At double pitch the one-second sound lasts half a second. It plays for 0.3, the five
        // paused seconds do not count, 0.15 more makes 0.45, and the last 0.1 takes it past the
        // end.
        var source = _game.Add(new SoundSource { Sound = sound, Pitch = 2f });

        source.Play();
        _game.Run(0.3f);
        source.Pause();
        _game.Run(5f);
        Assert.False(source.IsPlaying);

        source.Play();
        _game.Run(0.15f);
        Assert.True(source.IsPlaying);
        _game.Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.False(synthesised);
    }

    [Fact]
    public void ASoundStillBeingSynthesisedHoldsUpNeitherFrameNorMixer()
    {
        using var release = new ManualResetEventSlim();
        var slow = new Sound("Slow", 1f, () =>
        {
            // The synthesis blocks until the test releases it; the time limit keeps a failed test
            // from leaving the thread waiting forever.
            release.Wait(TimeSpan.FromSeconds(30));
            return [.. Enumerable.Repeat(0.5f, Sound.SampleRate)];
        });

        Heard(new SoundSource()).PlayOnce(slow);
        _game.Step();
        Assert.Equal([0f, 0f], Mix(1));

        release.Set();
        Finish(slow);
        Assert.Equal([0.5f, 0.5f], Mix(1).Select(sample => MathF.Round(sample, 4)));
    }

    [Fact]
    public async Task SamplesAreKeptInSixteenBitsAndOneThatIsNoNumberFailsTheSynthesis()
    {
        // Values beyond full scale are clamped, so -2 becomes -32767, and 0.5 rounds to 16384.
        Assert.Equal([0, 16384, -32767, 32767], (await new Sound("Kept", 4f / Sound.SampleRate, () => [0f, 0.5f, -2f, 1f]).SamplesAsync()).ToArray());
        await Assert.ThrowsAsync<InvalidOperationException>(() => new Sound("Broken", 1f / Sound.SampleRate, () => [float.NaN]).SamplesAsync());
    }

    /// <summary>
    /// Positions between samples are interpolated. At pitch 0.75 the sixth falls on 3.75, between
    /// the last sample and the looped first: 0.25 × 0.4 + 0.75 × 0.1 = 0.175.
    /// </summary>
    [Theory]
    [InlineData(1f, false, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0f, 0f })]
    [InlineData(1f, true, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f })]
    [InlineData(2f, false, new[] { 0.1f, 0.3f, 0f, 0f, 0f, 0f })]
    [InlineData(0.75f, true, new[] { 0.1f, 0.175f, 0.25f, 0.325f, 0.4f, 0.175f })]
    public void PitchAndLoopingDecideWhichSamplesAreHeard(float pitch, bool loops, float[] expected)
    {
        Heard(new SoundSource { Sound = Ready([0.1f, 0.2f, 0.3f, 0.4f]), Pitch = pitch, Loops = loops }).Play();

        // Channels alternate in the output, so the even places are one channel.
        Assert.Equal(expected, Mix(6).Where((_, i) => i % 2 == 0).Select(sample => MathF.Round(sample, 4)));
    }

    [Fact]
    public void TheListenerVolumeScalesOnlySourcesThatHeedIt()
    {
        Heard(new SoundSource { Volume = 0.5f }).PlayOnce(Steady(0.8f), 0.5f);
        Heard(new SoundSource { IgnoresListenerVolume = true }).PlayOnce(Steady(0.1f));
        // The first source gives 0.8 × 0.5 × 0.5 = 0.2 and the second adds 0.1.
        Assert.Equal(0.3f, Mix(1)[0], 4);

        SoundListener.Volume = 0f;
        _game.Step();
        var fading = Mix(500);

        Assert.True(fading[0] > 0.29f, "A sudden cut would click.");
        Assert.Equal(0.1f, fading[^1], 4);
    }

    [Fact]
    public void DestroyingASourceEndsItsLoopButLetsItsOneShotRingOut()
    {
        var source = Heard(new SoundSource { Sound = Steady(0.4f), Loops = true, PlaysWhenEnabled = true });
        source.PlayOnce(Steady(0.1f));
        Assert.Equal(0.5f, Mix(1)[0], 4);

        source.Node.DestroyNow();
        _game.Step();

        // The loop fades instead of stopping dead, so only the last of 500 frames is compared.
        Assert.Equal(0.1f, Mix(500)[^1], 4);
    }

    [Fact]
    public void StoppingASourceEndsItsOwnSoundAndItsOneShotsButNoOtherSources()
    {
        var stopped = Heard(new SoundSource { Sound = Steady(0.4f), Loops = true });
        stopped.Play();
        stopped.PlayOnce(Steady(0.2f));
        Heard(new SoundSource()).PlayOnce(Steady(0.1f));
        Assert.Equal(0.7f, Mix(1)[0], 4);

        stopped.Stop();
        _game.Step();

        Assert.False(stopped.IsPlaying);
        // Of the 0.7 heard before, the loop's 0.4 and the one-shot's 0.2 are gone.
        Assert.Equal(0.1f, Mix(500)[^1], 4);
    }

    [Fact]
    public void APositionalSourceIsLouderOnItsOwnSide()
    {
        _game.Add(new SoundListener());
        var source = Heard(new SoundSource { IsPositional = true });
        source.Node.Position = new(-10f, 0f, 10f);

        source.PlayOnce(Steady(0.5f));

        var frame = Mix(1);
        // The source must be louder in the first channel by at least 0.1, yet still audible in the
        // second.
        Assert.InRange(frame[1], 0.1f, frame[0] - 0.1f);
    }

    [Fact]
    public void TheLimiterHoldsACrowdUnderTheCeilingAndThenLetsGo()
    {
        var crowd = Heard(new SoundSource());
        var roar = Steady(0.9f);
        for (var i = 0; i < 200; i++)
        {
            crowd.PlayOnce(roar);
        }

        Heard(new SoundSource { Sound = Steady(0.2f), Loops = true }).Play();

        // Unlimited, the crowd would add up to 180.
        Assert.InRange(Mix(Sound.SampleRate).Max(), 0.9f, Mixer.Ceiling + 1e-5f);
        // The one-second roars are over and the quiet loop must be back at its own level, which
        // shows that the limiter has released its hold.
        Assert.Equal(0.2f, Mix(2 * Sound.SampleRate)[^1], 2);
    }

    private static Sound Steady(float level) => Ready([.. Enumerable.Repeat(level, Sound.SampleRate)]);

    private static Sound Ready(float[] samples)
    {
        var sound = new Sound("Test", (float)samples.Length / Sound.SampleRate, () => samples);
        Finish(sound);
        return sound;
    }

    private static void Finish(Sound sound) => sound.SamplesAsync().Wait();

    private SoundSource Heard(SoundSource source)
    {
        // The mixer is provided before the source is added, because a source with PlaysWhenEnabled
        // may start at once. It is not done in the constructor, since one test needs a world
        // without a mixer.
        _game.World.Provide(_mixer);
        return _game.Add(source);
    }

    private float[] Mix(int frames)
    {
        var output = new float[frames * Mixer.Channels];
        _mixer.Mix(output);
        return output;
    }
}
