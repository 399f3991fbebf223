/*
 * Fights battles up to the result screen, ends the game there with RestartAfterCrash and compares
 * the kingdom before and after. Fight does the playing, Standing.Now takes the snapshots, and the
 * awards are read from the PVPDataTransfer record before the crash, since the expected standing is
 * built from them. A raid also leaves a debt to the raided player, RaidReport.Owed, which stays
 * until the server has answered. The battle record and the debt are both kept in Preferences, so
 * some tests write stored text there themselves to set up a case.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Journeys;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Scenes.Tests;

/// <summary>A battle's result on show when the game dies counts at the next start, once, whatever kind of battle it was.</summary>
public sealed class KeptResultTests : IDisposable
{
    /// <summary>
    /// The kingdom starts with this many stars, and the expected count after an arena battle is
    /// worked out from it.
    /// </summary>
    private const int Stars = 14;

    private readonly Playthrough _game = new();

    public KeptResultTests() => _game.StartInBase(new KingdomSetup { Level = 3, Stone = 100, Gold = 100, Mana = 25 }.WithTrainingGround().With("CurrentStars", Stars));

    public void Dispose() => _game.Dispose();

    /// <summary>What a kingdom holds that a battle's result changes.</summary>
    private sealed record Standing(int Trophies, int Stone, int Gold, int Mana, int Won, int DailyWon, int Fought, int Stage, int Stars, bool RaidWaits, int Dragons)
    {
        /// <summary>
        /// Standings are records and compare by value, so one Assert.Equal covers every field,
        /// including those a battle should leave alone.
        /// </summary>
        public static Standing Now
        {
            get
            {
                var stats = Stats.Instance;
                // Amounts are cut to whole numbers, and a dragon counts from the egg on, so one
                // that has just been won is seen before it hatches.
                return new(
                    stats.TrophyScore, (int)stats.TargetStone, (int)stats.TargetGold, (int)stats.TargetMana, stats.NumBattlesWon, stats.NumDailyBattlesWon,
                    stats.NumVisitsBattleIsland, stats.m_campaignLevel, ProgressionManager.m_curStars, stats.RaidTimer > 0f,
                    DragonSkinManager.m_dragonSkinData.Count(dragon => dragon.GetLevel(includeEgg: true) > 0));
            }
        }
    }

    [Theory]
    [InlineData(BattleKind.Arena, true, false)]
    [InlineData(BattleKind.Arena, false, false)]
    [InlineData(BattleKind.Campaign, true, false)]
    [InlineData(BattleKind.Campaign, true, true)]
    [InlineData(BattleKind.Campaign, false, false)]
    [InlineData(BattleKind.Daily, true, false)]
    [InlineData(BattleKind.Daily, false, false)]
    [InlineData(BattleKind.Raid, true, false)]
    public void AResultOnShowWhenTheGameDiesCountsAtTheNextStartOnce(BattleKind kind, bool won, bool forADragon)
    {
        if (kind == BattleKind.Raid)
        {
            // A raid needs a rival on the server and an absence long enough for it to be offered,
            // hence the seeding first and then the restart.
            Rivals.Seed(_game.Server.Address);
            _game.Restart(Raids.LongEnoughAway);
        }

        if (forADragon)
        {
            // The campaign's levels have to be loaded before the first stage that rewards a dragon
            // can be looked up.
            CampaignManager.Init();
            Stats.Instance.m_campaignLevel = CampaignManager.m_campaignLevels.Index().First(stage => stage.Item.m_rewardsDragonSkin).Index;
        }

        // Taken after the seeding and the jump to another stage, so that the battle alone accounts
        // for the difference.
        var before = Standing.Now;
        var stage = Stats.Instance.m_campaignLevel;
        Fight(kind, won);
        var record = PVPDataTransfer.Instance;
        var (trophies, stone, gold, mana) = (record.m_TrophyCount[0], record.m_StoneAward, record.m_GoldAward, record.m_ManaAward);
        // A dragon can also come from an unlocked skin, whatever the kind of battle.
        var dragonWon = (won && forADragon) || TransitionManager.Instance.UnlockSkin;
        Assert.Equal(won, trophies + stone + gold + mana > 0);

        _game.RestartAfterCrash();
        _game.WaitUntil(() => _game.Sees(won ? "Your last battle counts: a victory" : "Your last battle counts: a defeat"));
        // Only what this kind and outcome should move is changed. An arena win takes the stars
        // from 14 to 15 and a loss to 13; a campaign win moves one stage on; a raid leaves the
        // raid timer running.
        var expected = before with
        {
            Trophies = before.Trophies + trophies,
            Stone = before.Stone + stone,
            Gold = before.Gold + gold,
            Mana = before.Mana + mana,
            Won = before.Won + (won ? 1 : 0),
            DailyWon = before.DailyWon + (won && kind == BattleKind.Daily ? 1 : 0),
            Fought = before.Fought + 1,
            Stage = won && kind == BattleKind.Campaign ? stage + 1 : before.Stage,
            Stars = kind == BattleKind.Arena ? Stars + (won ? 1 : -1) : before.Stars,
            RaidWaits = before.RaidWaits || kind == BattleKind.Raid,
            Dragons = before.Dragons + (dragonWon ? 1 : 0),
        };
        Assert.Equal(expected, Standing.Now);
        Assert.Null(RaidReport.Owed);

        // The start saved what it paid; another start, and another battle, pay it no more.
        _game.Restart();
        Assert.Equal(expected, Standing.Now);
        Assert.False(_game.Sees("Your last battle counts"));
    }

    [Fact]
    public void ARecordThatOutlivesTheSaveThatPaidItPaysNothing()
    {
        Fight(BattleKind.Arena, won: true);
        // Copied while the result is still on show, before the next start can use it up.
        var kept = Preferences.GetString(PVPDataTransfer.StorageKey);
        _game.RestartAfterCrash();
        var paid = Standing.Now;

        // Puts a record that has been paid back beside a save that already holds its payment. The
        // start must recognise it, and neither pay nor announce it again.
        Preferences.Set(PVPDataTransfer.StorageKey, kept);
        _game.RestartAfterCrash();
        Assert.Equal(paid, Standing.Now);
        Assert.False(_game.Sees("Your last battle counts"));
    }

    /// <summary>
    /// The game dies after the server has taken the raid's report but before its answer arrives: the next start sends the
    /// report again, and the raided kingdom loses the loot once.
    /// </summary>
    [Fact]
    public void ARaidReportWhoseAnswerIsLostCostsTheRivalOnce()
    {
        using var http = BackendConnection.CreateHttp(_game.Server.Address);
        var rival = Rivals.SeedOne(http, 2);
        var rivalId = rival.Login!.Id;
        _game.Restart(Raids.LongEnoughAway);
        _game.StartRaid();
        Assert.Equal(rivalId, TransitionManager.Instance.RaidUserID);
        _game.Click("PREVIEW_RAID");
        _game.WaitUntil(() => Scene.Current.Name == BattleSetup.BattleScene);
        _game.SkipToFight();

        // Replies are handled between frames, so the frame that sends the report is the last: the world dies with its answer on the way.
        PVPGameManager.Instance.GetLocalNetworkPlayer(false)!.AddTakeDamageEvent(100000f, true);
        _game.WaitUntil(() => _game.Log.Lines.Any(line => line.Contains("Reporting the raid on", StringComparison.Ordinal)));
        var owed = RaidReport.Owed;
        Assert.Equal((rivalId, PVPDataTransfer.Instance.m_ResultId), (owed?.Target, owed?.Raid));
        // Without loot in both kinds, the comparison at the end could not tell one payment from
        // two.
        Assert.True(owed!.Value.Stone > 0 && owed.Value.Gold > 0);
        // Asks the server again at each call, so it shows the rival's inbox as it is at that
        // moment.
        List<InboxMessage> RaidsOnTheRival() =>
            [.. rival.Send(Operations.GetMessages, new InboxQuery(3600)).GetAwaiter().GetResult().Where(message => message.Title == InboxMessage.Raid)];
        // Polls for 200 tries with 50 ms between them, about ten seconds. The game is not stepped
        // meanwhile, so the server can take the report while its answer stays unhandled.
        for (var tries = 0; RaidsOnTheRival().Count == 0; tries++)
        {
            Assert.True(tries < 200, "The server never took the report.");
            Thread.Sleep(50);
        }

        _game.RestartAfterCrash();
        // The debt is cleared only when the answer to the second sending has been handled; the
        // rival must still have a single raid message, with the loot taken once.
        _game.WaitUntil(() => RaidReport.Owed is null, what: "the report sent again and answered");
        var raid = Assert.Single(RaidsOnTheRival());
        Assert.Equal(new() { ["Stone"] = owed.Value.Stone, ["Gold"] = owed.Value.Gold }, raid.Data);
    }

    /// <summary>A report owed by an older game has no raid id, and is sent as it was; one that can't be read is owed by nobody.</summary>
    [Theory]
    [InlineData("40,25,3f9a,c0ffee", "c0ffee:40:25:3f9a")]
    [InlineData("40,25,c0ffee", "c0ffee:40:25:")]
    [InlineData("40,25,", "")]
    [InlineData("forty,25,c0ffee", "")]
    [InlineData("", "")]
    public void AnOwedReportIsReadWithOrWithoutItsRaidId(string stored, string owed)
    {
        Preferences.Set(RaidReport.StorageKey, stored);
        // The target is the last part in either form, and a raid id, when there is one, comes just
        // before it. Three parts therefore give an empty id, while an empty target or an amount
        // that is not a number gives no debt.
        Assert.Equal(owed, RaidReport.Owed is { } report ? $"{report.Target}:{report.Stone}:{report.Gold}:{report.Raid}" : "");
        Preferences.Delete(RaidReport.StorageKey);
    }

    /// <summary>
    /// Starts from the base and stops with the result on show, without leaving the battle, which is
    /// the moment the tests need for a crash. A raid must have been made available beforehand.
    /// </summary>
    private void Fight(BattleKind kind, bool won)
    {
        switch (kind)
        {
            case BattleKind.Arena:
                _game.StartBattle(new BattleSetup { CpuDeck = [] });
                break;
            case BattleKind.Campaign:
                _game.StartCampaignBattle();
                _game.HearConversation();
                break;
            case BattleKind.Daily:
                _game.StartDailyBattle();
                break;
            case BattleKind.Raid:
                _game.StartRaid();
                _game.Click("PREVIEW_RAID");
                // A raid goes through a preview, so the battle scene has to be waited for before
                // the fight can be skipped to.
                _game.WaitUntil(() => Scene.Current.Name == BattleSetup.BattleScene);
                break;
        }

        _game.SkipToFight();
        // The outcome is forced by striking the loser's wall: the player's own for a defeat, the
        // opponent's for a victory.
        _game.StrikeWall(own: !won);
        _game.Wait(3f);
        if (kind == BattleKind.Campaign)
        {
            // A campaign battle has a second conversation after the wall is struck, and it must be
            // heard before the result appears.
            _game.HearConversation();
        }

        _game.WaitForResult(won ? Results.Victory : Results.Defeat);
    }
}
