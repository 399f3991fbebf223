/*
 * Runs the backend client of one or more simulated devices against a test server and checks
 * accounts, cloud saves, transfers, failed logins and raids. The devices and the server share one
 * clock, so advancing it moves time for both sides. Static stores such as Preferences belong to
 * the device that acted last, so the order of calls on two devices matters. Transfer codes and the
 * word filter are tested without a device.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Journeys;
using Stonecrown.Protocol.Inventory;
using Stonecrown.Protocol.Scores;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class BackendTests : IDisposable
{
    private const string Kingdom = "LocalSave159.txt";
    private const string Quests = "QuestManagerData159.txt";

    private readonly TestClock _clock = new();
    private readonly TestServer _server;
    private readonly List<Handset> _handsets = [];

    public BackendTests() => _server = new TestServer(_clock);

    public void Dispose()
    {
        _handsets.ForEach(handset => handset.Dispose());
        _server.Dispose();
    }

    [Fact]
    public void ANewPlayerGetsAnAccountTheDefaultKingdomAndItsBalances()
    {
        var phone = NewDevice().LogIn();
        // The fallbacks of -1 tell a missing value from a real one, so FTUE must truly be stored
        // as 0.
        Assert.Equal((true, 0, StartingBalances.Stone), (phone.Backend.IsLoaded, Preferences.GetInt("FTUE", -1), phone.Backend.GetInventoryItem("STONE", -1)));
        Assert.Contains("StatsData", StringCompressor.DecompressString(phone.Preference(Kingdom)));
        Assert.False(Preferences.Has(AccountKeys.Secret));

        var id = phone.Id;
        // A second login must keep a local kingdom that was never uploaded; FTUE then reads 2.
        phone.Do(_ => Preferences.Set(Kingdom, "played but never uploaded")).LogIn();
        Assert.Equal((id, 2, "played but never uploaded"), (phone.Id, Preferences.GetInt("FTUE"), phone.Preference(Kingdom)));
    }

    [Fact]
    public void CloudRecordsWaitBesideTheLocalOnesUntilTheirSaveHasWon()
    {
        // The local records are overwritten after the upload, so the login meets two different
        // copies. The cloud's kingdom waits under a key with Server in front, and the cloud's
        // quests replace the local ones once AdoptProgress runs.
        var phone = Upload(NewDevice().LogIn(), "cloud").Do(_ => Array.ForEach([Kingdom, Quests], key => Preferences.Set(key, "local"))).LogIn();
        Assert.Equal(["local", "local", "cloud"], new[] { Kingdom, Quests, "Server" + Kingdom }.Select(phone.Preference));

        CloudCopies.AdoptProgress();
        Assert.Equal("cloud", phone.Preference(Quests));
    }

    [Fact]
    public void ACodeReplacesTheKingdomAndNothingOfTheOldAccountReachesTheNewOne()
    {
        var phone = Upload(NewDevice().LogIn(), "grand");
        var code = phone.ChooseName("SirBob");
        var tablet = Upload(NewDevice().LogIn(), "humble").Do(backend => backend.UpdateInventoryItem("GOLD", 77));
        var ownId = tablet.Id;

        tablet.Do(backend => backend.LoginWithTransferCode("SirBob", code + "x"));
        Assert.Equal((ownId, true), (tablet.Id, tablet.Backend.isDataLoaded));

        tablet.Do(backend => backend.LoginWithTransferCode("SirBob", code));
        // The old kingdom is written and uploaded again after the switch. The next login must
        // still bring the phone's, and the gold must be the starting amount, not the tablet's 77.
        Upload(tablet, "humble").Do(backend => backend.isExistingPlayer = false).LogIn();
        Assert.Equal([phone.Id, "grand", "grand", "SirBob"], new[] { AccountKeys.Id, Kingdom, Quests, AccountKeys.DisplayName }.Select(tablet.Preference));
        Assert.Equal(StartingBalances.Gold, tablet.Backend.GetInventoryItem("GOLD", -1));
        // The wrong attempt was the right code plus an x, so this search covers both attempts.
        Assert.DoesNotContain(phone.Log.Concat(tablet.Log), line => line.Contains(code));
    }

    [Fact]
    public void AFailedLoginAlwaysSaysSoAndNeverMakesAnotherAccount()
    {
        var phone = NewDevice().LogIn();
        var id = phone.Id;
        _server.Stop();
        // Raised gathers events over the device's whole life, so this also shows that the earlier
        // successful login raised none of the three watched events.
        Assert.Equal([EventIDs.BACKEND_USER_NETWORK_ERROR], phone.LogIn().Raised);
        phone.Do(backend => backend.UpdateInventoryItem("STONE", 5));
        Assert.Equal(900, phone.Backend.GetInventoryItem("STONE", 900));

        _server.Start();
        phone.Raised.Clear();
        Assert.Equal([EventIDs.BACKEND_USER_LOGIN_FAILED], phone.Do(_ => Credentials.Set(AccountKeys.Secret, "wrong")).LogIn().Raised);
        Assert.Equal((id, false), (phone.Id, phone.Backend.IsLoaded));
    }

    [Fact]
    public void AnIslandCanBeRaidedAfterTwoHoursAndTenTimesUntilItsOwnerReturns()
    {
        var victim = Upload(NewDevice().LogIn(), "island").Do(backend => backend.SetUserScore(5, Boards.Trophies));
        var victimId = victim.Id;
        var raider = NewDevice().LogIn().Do(backend => backend.SetUserScore(6, Boards.Trophies));
        var (candidates, raids) = (Array.Empty<string>(), (int?)null);
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_NEARBYPLAYERS_SUCCESS, (string[] ids) => { candidates = ids; });
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_RAIDINGINFO_SUCCESS, (string _, string _, string _, int count) => { raids = count; });
        EventHandlerORV.RegisterEvent(EventIDs.BACKEND_RAIDINGINFO_FAILED, (string _) => { raids = -1; });
        // Null means that no answer came, -1 a refusal, and 0 or more the raids counted so far.
        // Clearing it first keeps an earlier answer from passing for a new one.
        int? Check()
        {
            raids = null;
            raider.Do(backend => backend.GetRaidingInfo(victimId));
            return raids;
        }

        raider.Do(backend => backend.GetPossiblePlayersToRaid());
        Assert.Equal([victimId], candidates);
        // 7190 seconds is ten short of two hours, so the first check is refused and the next ten
        // seconds open the island. The checks then count 0 to 9 with a raid after each, and the
        // eleventh is refused until the owner sets the count back to 0.
        _clock.Advance(TimeSpan.FromSeconds(7190));
        Assert.Equal(-1, Check());
        _clock.Advance(TimeSpan.FromSeconds(10));
        for (var raid = 0; raid < 10; raid++)
        {
            Assert.Equal(raid, Check());
            raider.Do(backend => backend.RaidPlayerID(victimId, 1, 1));
        }

        Assert.Equal(-1, Check());
        victim.Do(backend => backend.SetNumRaidsWithID(null, 0));
        Assert.Equal(0, Check());
        Assert.Empty(raider.Raised);
    }

    /// <summary>
    /// The two good codes share their first eight characters and differ in the tail: three digits,
    /// or a dash and a longer run. Unusable input gives an empty name, not an exception.
    /// </summary>
    [Theory]
    [InlineData("U2lyQm9i042", "SirBob")]
    [InlineData("U2lyQm9i-abcdefghijkmnpqr", "SirBob")]
    [InlineData("123", "")]
    [InlineData("not a code!", "")]
    public void CodesOfBothFormsNameTheirOwner(string code, string owner) => Assert.Equal(owner, TransferCodeManager.ConvertTransferCode(code));

    [Theory]
    [InlineData("Scunthorpe Assassin", false)]
    [InlineData("Sir Peacock 55", false)]
    [InlineData("KingSh1t99", true)]
    [InlineData("f u c k", true)]
    public void TheWordFilterSeesThroughDisguisesButNotIntoInnocentWords(string name, bool isBad) => Assert.Equal(isBad, BadWordFilter.ContainsBadWord(name));

    private static Handset Upload(Handset device, string kingdom) => device.Do(backend =>
    {
        Array.ForEach([Kingdom, Quests], key => Preferences.Set(key, kingdom));
        backend.UpdateInventoryAll();
        backend.Save(CloudCopies.Save, kingdom);
    });

    private Handset NewDevice()
    {
        _handsets.Add(new Handset(_server, _clock));
        return _handsets[^1];
    }
}
