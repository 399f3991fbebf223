/*
 * Checks how a save is packed, how damaged data is met, which of two stored copies wins, and which
 * reminders are planned while the player is away. SaveCopies reads a local and a fetched copy from
 * Preferences; Store fills either key with a default record dated relative to the clock. Peek and
 * CompareSaveFiles agree on the winner, but CompareSaveFiles also moves a damaged local copy
 * aside.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class SaveRecordTests : IDisposable
{
    private readonly TestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCodecKeepsItsFormatAndDistrustsTheLength()
    {
        var packed = Convert.FromBase64String(StringCompressor.CompressString("é!"));
        // The first four bytes hold the unpacked length, lowest byte first, and the gzip signature
        // follows. "é!" takes 3 bytes in UTF-8.
        Assert.Equal([3, 0, 0, 0, 0x1F, 0x8B], packed[..6]);
        Assert.Equal("", StringCompressor.DecompressString(StringCompressor.CompressString("")));
        Assert.Equal(0xCADBBE3D, HelperChecksum.GetChecksum("abc"u8));
        // The length now claims 0x7F000003 bytes, over two thousand million, and has to be refused
        // instead of allocated.
        packed[3] = 0x7F;
        Assert.Throws<FormatException>(() => StringCompressor.DecompressByteArray(packed));
    }

    [Fact]
    public void DamageIsRefusedOrHarmlessButNeverThrows()
    {
        var (json, refused) = (SaveRecord.Default().ToJson(), 0);
        const string Noise = "\"[]{},:-e9x ";
        for (var i = 0; i < 300; i++)
        {
            var (at, bytes) = (Chance.Between(0, json.Length), Convert.FromBase64String(StringCompressor.CompressString(json)));
            // One character is overwritten at a random place. The place must stay below
            // json.Length, or the slice after it would throw.
            refused += SaveRecord.Unpack(StringCompressor.CompressString(json[..at] + Noise[i % Noise.Length] + json[(at + 1)..])) is null ? 1 : 0;
            // At least 20 bytes are cut off, more than the 8-byte gzip trailer, so compressed data
            // is lost too and the result has to be null.
            Assert.Null(SaveRecord.Unpack(Convert.ToBase64String(bytes[..Chance.Between(0, bytes.Length - 20)])));
        }

        // Some changes must be refused and some must load, since a changed character can still
        // leave valid JSON.
        Assert.InRange(refused, 1, 299);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(null, true)]
    public void TheLaterCopyWinsAndTheCloudATie(int? cloudLead, bool localWins)
    {
        // A lead of 0 is a tie and goes to the cloud, -1 makes the local copy a second newer, and
        // null stores no fetched copy.
        Store(SaveCopies.LocalKey, 0);
        if (cloudLead is { } seconds)
        {
            Store(SaveCopies.FetchedKey, seconds);
        }

        var (peeked, chosen) = (SaveCopies.Peek(), SaveCopies.CompareSaveFiles());
        Assert.Equal(localWins, chosen.IsLocal);
        Assert.Equal(chosen.Record!.SavedAt, peeked!.SavedAt);
    }

    [Fact]
    public void ADamagedLocalCopyIsSetAsideForTheClouds()
    {
        Store(SaveCopies.FetchedKey, -9999);
        Preferences.Set(SaveCopies.LocalKey, "rubbish");
        // Peek leaves the rubbish where it is. The fetched copy wins although it is 9999 seconds
        // old, because the local one cannot be read.
        Assert.NotNull(SaveCopies.Peek());
        Assert.Equal("rubbish", Preferences.GetString(SaveCopies.LocalKey));
        Assert.NotNull(SaveCopies.CompareSaveFiles().Record);
        Assert.Equal("rubbish", Preferences.GetString(SaveCopies.LocalKey + SaveCopies.DamagedEnding));
    }

    [Fact]
    public void RemindersSkipShortWaitsAndKeepTheLastOfEachHour()
    {
        var sites = new[] { 3900, 900, 901, 3700, 172800 }.Select(left => new SavedSite(new SavedObject(eBuilding.GoldMine, 0f, 0f), left, left));
        // 900 is too short and 901 just long enough. 3700 and 3900 fall in the same hour, so the
        // later one stays, and 172800 gets no reminder. The last three delays belong to no site.
        Assert.Equal([901, 3900, 1501, 84600, 604800], AwayReminders.For(sites, 901f).Select(reminder => reminder.secondsDelay));
    }

    [Fact]
    public void EveryReminderReadsAsTextAndNamesItsBuilding()
    {
        var sites = new[]
        {
            new SavedSite(new SavedObject(eBuilding.GoldMine, 0f, 0f), 4000, 4000),
            new SavedSite(new SavedObject(eBuilding.StoneStorage, 0f, 0f) { Level = 2 }, 8000, 8000) { IsUpgrade = true },
            new SavedSite(new SavedObject(eBuilding.GamblingWheel, 0f, 0f) { Level = 1 }, 12000, 12000) { IsUpgrade = true },
        };
        var reminders = AwayReminders.For(sites, 2000f);
        Assert.Equal(6, reminders.Count);
        // The pattern finds raw text keys, such as capitals before an underscore, and unfilled
        // places such as {0}.
        Assert.All(reminders, reminder => Assert.DoesNotMatch(@"[A-Z]{2,}_|\{\d\}", reminder.title + " " + reminder.desc));
        // The waits fall in different hours, so each site keeps its reminder. An upgrade from
        // level 2 is announced as level 3.
        Assert.Equal(
            ["Your Gold Mine is ready!", "Your Stone Storage has reached level 3!", "Wheel of Fortune has reached level 2!"],
            reminders.Take(3).Select(reminder => reminder.desc));
    }

    private static void Store(string key, int secondsFromNow)
    {
        var record = SaveRecord.Default();
        record.SavedAt = Clock.Now.AddSeconds(secondsFromNow);
        Preferences.Set(key, record.Pack());
    }
}
