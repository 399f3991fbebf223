/*
 * Checks that preferences, secrets and profiles survive restarts, damaged files, a full disk and a
 * killed process. Each test works in a temporary folder of its own. Run plays one session of the
 * game, with a new world, the same file, an action, a step and disposal, so a later Run sees only
 * what reached the disk. Tests that look at alerts or the log make their own world, and
 * EndlessWriter runs as a separate process that can be killed.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why that type is written out in full
    /// further down.
    /// </summary>
    private string Path => _folder.File("preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesKeepTheirKindAcrossRuns()
    {
        Run(() =>
        {
            Preferences.Set("Level", 3);
            Preferences.Set("Volume", 1f);
            Preferences.Set("Save", "é\n\"");
        });
        // Volume was stored as a float, so asking for it as an int gives the fallback of -1 and no
        // conversion.
        Run(() => Assert.Equal(
            (3, 1f, "é\n\"", -1),
            (Preferences.GetInt("Level"), Preferences.GetFloat("Volume"), Preferences.GetString("Save"), Preferences.GetInt("Volume", -1))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\": {\"Level\": 2")]
    [InlineData("{}")]
    public void AnUnreadableFileIsKeptAndThePreviousOneUsed(string damage)
    {
        Run(() => Preferences.Set("Level", 1));
        // The second save leaves 2 in the file and 1 in the previous copy, so once the file is
        // damaged Level reads as 1. The third run stores that under Seen, which shows that saving
        // works again, and the damaged text is set aside unchanged.
        Run(() => Preferences.Set("Level", 2));
        File.WriteAllText(Path, damage);

        Run(() => Preferences.Set("Seen", Preferences.GetInt("Level")));
        Run(() => Assert.Equal(1, Preferences.GetInt("Seen")));
        Assert.Equal(damage, File.ReadAllText(Path + ".unreadable1"));
    }

    [Fact]
    public void AFullDiskIsReportedAndCostsNoEarlierSave()
    {
        Run(() => Preferences.Set("Level", 1));
        // On Linux /dev/full refuses every write for lack of space. With the draft's name linked
        // to it, the save fails before it can replace the file that holds Level 1.
        File.CreateSymbolicLink(Path + ".draft", "/dev/full");

        var game = new TestWorld();
        Preferences.KeepIn(Path);
        Preferences.Set("Level", 2);
        game.World.Dispose();

        Assert.Single(game.Device.Alerts);
        Assert.Equal(1, new PreferenceFile(Path).Read()["Level"]);
    }

    [Fact]
    public void WhatWaitsForTheDiskRunsOnlyOnceItsChangesAreThere()
    {
        var game = new TestWorld();
        Preferences.KeepIn(Path);
        Preferences.Set("Loot", 120);
        var found = new List<object?>();
        // Reads the file afresh when called, so found shows what was on disk at that moment and
        // not what the game had in memory.
        Preferences.WhenOnDisk(() => found.Add(new PreferenceFile(Path).Read().GetValueOrDefault("Loot")));
        Assert.Empty(found);
        // The write needs real time as well as frames, so each step is followed by a short sleep.
        // The loop gives up after 100 frames.
        for (var frame = 0; frame < 100 && found.Count == 0; frame++)
        {
            game.Step();
            Thread.Sleep(5);
        }

        Assert.Equal([120], found);

        // A disk that refuses the write keeps the waiter waiting, rather than telling it of a change that never landed.
        File.CreateSymbolicLink(Path + ".draft", "/dev/full");
        Preferences.Set("Loot", 240);
        Preferences.WhenOnDisk(() => found.Add("written"));
        for (var frame = 0; frame < 20; frame++)
        {
            game.World.Step(1f / 30f);
            Thread.Sleep(5);
        }

        Assert.Equal([120], found);
        Assert.Contains(game.Log.TakeErrors(), error => error.StartsWith("The preferences could not be written.", StringComparison.Ordinal));
        game.World.Dispose();
    }

    [Fact]
    public void AProcessKilledWhileWritingLeavesAWholeStore()
    {
        var dice = new Dice(Environment.TickCount);
        for (var round = 0; round < 12; round++)
        {
            using var writer = Process.Start(new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, Path]) { RedirectStandardOutput = true })!;
            // The writer prints a count only after its write has returned, so once this line is
            // read at least that save must be there.
            var acknowledged = int.Parse(writer.StandardOutput.ReadLine()!);
            // A random pause of up to 39 ms lets the kill fall at a different point of the writing
            // each round.
            Thread.Sleep(dice.Between(0, 40));
            writer.Kill();
            writer.WaitForExit();

            var values = new PreferenceFile(Path).Read();
            Assert.InRange((int)values["Count"], acknowledged, int.MaxValue);
            // Save is made from Count, so a mixture of two writes would not match. A Count of 27,
            // for example, goes with 200,000 times the letter b.
            Assert.Equal(EndlessWriter.SaveFor((int)values["Count"]), values["Save"]);
        }

        // A broken file would have been set aside under such a name when it was read.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.unreadable*"));
    }

    [Fact]
    public void SecretsAreEncryptedOwnerOnlyAndReallyDeleted()
    {
        var path = _folder.File("credentials");
        new EncryptedSecretFile(path).Store("Password", "open sesame");
        Assert.DoesNotContain("sesame", File.ReadAllText(path));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));

        var reopened = new EncryptedSecretFile(path);
        Assert.Equal("open sesame", reopened.Find("Password"));
        reopened.Delete("Password");
        // With the file gone as well, only a copy kept elsewhere could still give the password, so
        // null shows that none is used.
        File.Delete(path);
        Assert.Null(new EncryptedSecretFile(path).Find("Password"));
    }

    [Fact]
    public void AProfileServesOneGameAndKeepsServersApart()
    {
        using (var profile = new Profile(_folder.Path))
        {
            Assert.Throws<ProfileInUseException>(() => new Profile(_folder.Path));
            Uri?[] servers = [null, new("http://friend:5000"), new("http://friend:5000/"), new("http://friend:5001")];
            // The two addresses for port 5000 differ only in the closing slash and share a folder.
            // With no server and port 5001, that makes three.
            Assert.Equal(3, servers.Select(profile.FolderFor).Distinct().Count());
        }

        new Profile(_folder.Path).Dispose();
    }

    [Fact]
    public void OnlyAGameThatEndedWithoutClosingLeavesItsMarkForTheNextStart()
    {
        var marker = System.IO.Path.Combine(_folder.Path, "in-use");
        new Profile(_folder.Path).Dispose();
        Assert.False(File.Exists(marker));

        // A killed game never disposes its profile; the system closes its file, as the finalizer does here.
        var began = DateTimeOffset.Now;
        AbandonProfile();
        // The first collection finds the abandoned profile and its finalizers then close the file,
        // which frees the folder for the next Profile.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.True(File.Exists(marker));
        using (var next = new Profile(_folder.Path))
        {
            Assert.InRange(next.UnclosedSince!.Value, began.AddSeconds(-1), DateTimeOffset.Now);
        }

        using (var afterTheRestart = new Profile(_folder.Path))
        {
            // The profile before this one was disposed, so its marker went with it.
            Assert.Null(afterTheRestart.UnclosedSince);
        }

        // Older games left an empty marker on every exit, which says nothing.
        File.WriteAllText(marker, "");
        using var afterAnOlderGame = new Profile(_folder.Path);
        Assert.Null(afterAnOlderGame.UnclosedSince);
    }

    /// <summary>
    /// Must not be inlined, or the caller's frame could keep the profile reachable and the
    /// collection would pass it by.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AbandonProfile() => _ = new Profile(_folder.Path);

    private void Run(Action play)
    {
        using var game = new TestWorld();
        // The file is set before the action runs, so that what it reads and writes belongs to
        // Path.
        Preferences.KeepIn(Path);
        play();
        game.Step();
    }
}
