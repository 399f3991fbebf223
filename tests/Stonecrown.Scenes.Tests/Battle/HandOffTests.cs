/*
 * Checks what crosses between the kingdom and a battle: the army and levels that go in, and the
 * awards, counts and history that come back. A test either fights, leaves the battle and reads
 * Stats, or fills the shared PVPDataTransfer record and calls its writing, saving or parsing
 * methods directly. The record, Stats and TransitionManager are reached through static instances,
 * so a value must be set before the call that hands it on.
 */
using System.Text.Json.Nodes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class HandOffTests : IDisposable
{
    /// <summary>
    /// With an empty deck the opponent plays nothing, so results come from what a test writes. The
    /// instance is shared, and variations are made by copying it using "with".
    /// </summary>
    private static readonly BattleSetup Quiet = new() { CpuDeck = [] };

    private readonly Playthrough _game = new();

    public HandOffTests() => _game.StartInBase(new KingdomSetup { Stone = 100 });

    private static PVPDataTransfer Record => PVPDataTransfer.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResultsArePaidOnceAndSurviveRestartsAndANewDay(bool onANewDay)
    {
        var stone = Stats.Instance.TargetStone;
        // The newest battle enters as the lowest bit and the oldest drops out: after a win, 0b110
        // becomes 0b101.
        Stats.Instance.NumLastThreeBattlesWon = 0b110;
        _game.StartBattle(Quiet);
        (Record.m_BattleWon, Record.m_TrophyCount[0], Record.m_StoneAward, Record.m_unitsKilled[2]) = (1, 3, 40, 7);
        DailyBattleManager.m_hasReset = onANewDay;
        _game.LeaveBattle();

        // The first pass checks the return to the base and the next two each follow a restart, so
        // a result paid twice would show in the totals.
        for (var visit = 0; visit < 3; visit++)
        {
            var stats = Stats.Instance;
            Assert.Equal((3, 3000, 1, 1), (stats.TrophyScore, stats.Experience, stats.NumBattlesWon, stats._BattleChestBattles));
            Assert.Equal((stone + 40, 7, 0b101, 1), (stats.TargetStone, stats.UnitsKilled[2], stats.NumLastThreeBattlesWon, stats.NumVisitsBattleIsland));
            _game.Restart();
        }
    }

    [Fact]
    public void TheDailyCastlesFallAndTheHistoryCountOnceThroughADoubleClickAndAReplay()
    {
        var match = _game.StartBattle(Quiet with { Change = _ => BattlePreferences.IsDaily = true });
        _game.SkipToFight();
        match.GetLocalNetworkPlayer(false)!.AddTakeDamageEvent(5000f, false);
        _game.WaitUntil(() => match.WonPlayerID is not null);
        Record.Save(false, 0, false, adwatched: true);
        match.OnButtonViewReplay();
        // The second click must not start or count anything more; the daily win and the history
        // entry below are each expected once.
        match.OnButtonViewReplay();
        _game.WaitUntil(() => PVPGameManager.Current is { IsBattleReplay: true });
        _game.Wait(1f);
        _game.LeaveBattle();

        Assert.Equal(1, Stats.Instance.NumDailyBattlesWon);
        Assert.Single(BattleTracker._lastBattles, battle => battle.Player1Name == "Aldric");
    }

    [Fact]
    public void AnArmyOfAnyLengthCrossesAsSixSlotsWithNothingOfTheLastOne()
    {
        (Record.selectedUnits, Record.m_CPUCurBattleUnitUpgradeLevel[4]) = ([0, -1, 1, 2, 3, 4, 5, 6], 3);
        Record.WriteData();
        // The gap is closed and the first six units are kept, so row 6 finds no slot.
        Assert.Equal([0, 1, 2, 3, 4, 5], TransitionManager.Instance.UnitValues);

        Record.selectedUnits = [4];
        Record.WriteData();
        Assert.Equal([4, -1, -1, -1, -1, -1], TransitionManager.Instance.UnitValues);
        // Level 3 belongs to row 4, which now stands in slot 0. The other slots must read 0, not
        // levels left from the longer army.
        Assert.Equal([3, 0, 0, 0, 0, 0], TransitionManager.Instance.UnitLevels);
    }

    /// <summary>
    /// One win in the last three goes with a level one below skill 5, two wins with one above.
    /// Skill 1 without a win stays at 1, and skill 10 with three wins stays at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0b000, 0, 1)]
    [InlineData(5, 0b010, 1, 4)]
    [InlineData(5, 0b101, 2, 6)]
    [InlineData(10, 0b111, 2, 10)]
    public void TheCpusLevelFollowsThePlayersFormAndItsCardsKeepToTheirBudget(int skill, int lastThree, int opponent, int level)
    {
        Array.Fill(Stats.Instance.CurBattleUnitUpgradeLevel, 4);
        (Stats.Instance.NumLastThreeBattlesWon, BattlePreferences.OpponentLevel, BattlePreferences.IsNetworked) = (lastThree, opponent, false);
        Record.m_CPUDesiredLevel = 2;
        Record.Save(true, skill, false, false);

        Assert.Equal((level, SettingsManager.GetInt("CASTLESTRENGTH_" + level)), (Record.m_CPUCurrentDragonLevel, Record.m_CPUCastleHP));
        Assert.InRange(TransitionManager.Instance.UnitLevels[0], 4, 5 + opponent);
        // The budget grows with the opponent's level: 5, 8 or 11 levels in all for opponents 0, 1
        // and 2.
        Assert.Equal(2 + 3 * (opponent + 1), TransitionManager.Instance.UnitLevels.Sum());
    }

    [Fact]
    public void ARecordReadsBackWholeASparseOneTakesDefaultsAndADamagedOneChangesNothing()
    {
        Stats.Instance.CurBattleUnitUpgradeLevel[5] = 8;
        new BattleSetup().Store();
        var text = Record.GetJSON();
        var copy = new PVPDataTransfer();
        copy.ParseJSON(text);
        // These two arrays are copied by hand, so the comparison of texts says nothing about their
        // being read back.
        Record.m_CPUInUseBattleUnitCount.CopyTo(copy.m_CPUInUseBattleUnitCount, 0);
        Record.m_CPUCurBattleUnitUpgradeLevel.CopyTo(copy.m_CPUCurBattleUnitUpgradeLevel, 0);
        Assert.Equal(text, copy.GetJSON());

        // CastleHP is readable and Boosts is not, so a parser that applied fields as it went would
        // leave the castle at 1.
        var damaged = JsonNode.Parse(text)!;
        (damaged["StatsData"]!["CastleHP"], damaged["StatsData"]!["Boosts"]) = (1, "1,x");
        Array.ForEach([damaged.ToJsonString(), "[]", text[..100]], copy.ParseJSON);
        Assert.Equal(text, copy.GetJSON());

        copy.ParseJSON("""{"StatsData":{"CurBattleUnitCount":"1,0,1"}}""");
        // Three stored counts still give an array of 32, and fields missing from the text get
        // defaults, such as 6 for the onboarding level.
        Assert.Equal((32, 1, 100, 1, 6), (copy.m_CurBattleUnitCount.Length, copy.m_CurBattleUnitCount[2], copy.m_Stone, copy.m_BattleOfferRewardMultiplier, copy.m_curOnBoardingLevel));
    }
}
