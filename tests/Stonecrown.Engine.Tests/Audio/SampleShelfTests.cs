/*
 * Checks that synthesised samples are kept in files and reused only when they fit the request.
 * Shelved builds a sound whose synthesis adds to _syntheses, Samples awaits its result, and the
 * count tells whether the samples were made or read. xUnit creates a new instance for each case,
 * so the folder starts empty and the count at zero.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class SampleShelfTests : IDisposable
{
    private const string Build = "build 1";

    private readonly TemporaryFolder _folder = new();
    private int _syntheses;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheNextRunPlaysWhatThisOneMadeWithoutSynthesisingIt()
    {
        var made = await Samples(Shelved("Horn/0", new SampleShelf(_folder.Path, Build)));
        // A new sound and a new shelf share only the folder with the first, so the samples can
        // only have come from its file.
        var taken = await Samples(Shelved("Horn/0", new SampleShelf(_folder.Path, Build)));

        Assert.Equal(1, _syntheses);
        Assert.Equal(Tune, made);
        Assert.Equal(Tune, taken);
    }

    [Theory]
    [InlineData("another build")]
    [InlineData("another length")]
    [InlineData("cut short")]
    [InlineData("header damaged")]
    public async Task SamplesThatMayNotFitAreMadeAgain(string change)
    {
        await Samples(Shelved("Horn/0", new SampleShelf(_folder.Path, Build)));
        var file = Directory.GetFiles(_folder.Path).Single();
        var frames = Tune.Length;
        var build = Build;
        switch (change)
        {
            case "another build":
                build = "build 2";
                break;
            case "another length":
                // Five samples are asked for where the file holds six.
                frames--;
                break;
            case "cut short":
                // Two bytes are one 16-bit sample.
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^2]);
                break;
            default:
                var bytes = File.ReadAllBytes(file);
                bytes[8] ^= 0xFF;
                File.WriteAllBytes(file, bytes);
                break;
        }

        var again = await Samples(Shelved("Horn/0", new SampleShelf(_folder.Path, build), frames));

        // One synthesis filled the shelf and the second replaced what did not fit.
        Assert.Equal(2, _syntheses);
        Assert.Equal(Tune[..frames], again);
    }

    [Fact]
    public async Task SoundsOfOneNameInDifferentLettersKeepFilesOfTheirOwn()
    {
        var shelf = new SampleShelf(_folder.Path, Build);
        await Samples(Shelved("Horn/0", shelf));
        await Samples(Shelved("horn/0", shelf, 2));

        // The count of files is what proves them separate: had one sound overwritten the other,
        // the last line could still get the right samples by synthesis.
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
        Assert.Equal(Tune, await Samples(Shelved("Horn/0", new SampleShelf(_folder.Path, Build))));
    }

    [Fact]
    public async Task WithoutAWritableShelfTheSoundIsStillMade()
    {
        // A file in the folder's place makes every write beneath it fail, whatever rights the user
        // has. The folder is put back at the end so that Dispose finds one.
        Directory.Delete(_folder.Path);
        File.WriteAllText(_folder.Path, "a file where the folder was");

        Assert.Equal(Tune, await Samples(Shelved("Horn/0", new SampleShelf(_folder.Path, Build))));
        File.Delete(_folder.Path);
        Directory.CreateDirectory(_folder.Path);
    }

    private static short[] Tune => [0, 16384, -16384, 32767, -32767, 1];

    private static async Task<short[]> Samples(Sound sound) => (await sound.SamplesAsync()).ToArray();

    private Sound Shelved(string name, SampleShelf shelf, int frames = 6)
    {
        var sound = new Sound(name, (float)frames / Sound.SampleRate, () =>
        {
            // Synthesis may run on another thread, hence the interlocked count.
            Interlocked.Increment(ref _syntheses);
            return [.. Tune[..frames].Select(sample => sample / Sound.FullScale)];
        });
        // The shelf is attached before anyone asks for samples, since that request starts the
        // synthesis.
        sound.KeepOn(shelf);
        return sound;
    }
}
