/*
 * Checks the trackers that count fallen and placed units for each side and report when a death
 * earns a reward. The constructor puts lifetime totals and the two player ids into the world
 * before it adds the trackers, and then runs one step so that they start with both at hand.
 */
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class TrackerTests : IDisposable
{
    private const int Player0 = 7, Player1 = 9, Stranger = 8;

    private readonly TestWorld _game = new();
    private readonly BattleUnitDeadTracker _deaths;
    private readonly BattleUnitPlacedTracker _placed;

    public TrackerTests()
    {
        var record = _game.Add(new PVPDataTransfer());
        // Different slots are filled for the two records, so a total of 100 in the wrong place
        // would show.
        record.m_unitsKilled[0] = record.m_unitsPlaced[1] = 100;
        var match = _game.Add(new PVPGameManager { Enabled = false });
        (match.m_Player0ID, match.m_Player1ID) = (Player0, Player1);
        (_deaths, _placed) = (_game.Add(new BattleUnitDeadTracker()), _game.Add(new BattleUnitPlacedTracker()));
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(eBattleUnit.SoldierUnit, 2, 2)]
    [InlineData(eBattleUnit.Archer, 2, 2)]
    [InlineData(eBattleUnit.Mage, 4, 3)]
    [InlineData(eBattleUnit.DwarfUnit, 4, 4)]
    [InlineData(eBattleUnit.Turret, 12, 12)]
    [InlineData(eBattleUnit.ManaBomb, 0, 0)]
    public void TwelveDeathsEarnTheirKindsRewards(eBattleUnit kind, int againstTheCpu, int otherwise)
    {
        var deaths = Enumerable.Range(0, 12);
        Assert.Equal(againstTheCpu, deaths.Count(_ => _deaths.UpdateDeathCount(kind)));
        Assert.Equal(otherwise, deaths.Count(_ => _deaths.UpdateDeathCountNetwork(kind, Player1)));
        // This call returns an amount instead of a flag: 20 for every reward, so twelve mage
        // deaths give 3 * 20 = 60.
        Assert.Equal(otherwise * 20, deaths.Sum(_ => _deaths.CPUUpdateDeathCount(kind)));
    }

    [Fact]
    public void EachSideCountsOnItsOwnFromTheLifetimeTotals()
    {
        int[] fallen = [Player0, Player0, Player0, Player0, Player0, Player1, Stranger, Player0];
        // The search stops at the first reward, which is due on the sixth soldier of Player0, the
        // last entry. All eight deaths are therefore counted, and those of Player1 and the
        // stranger do not bring the reward forward.
        Assert.Equal(fallen.Length - 1, Array.FindIndex(fallen, side => _deaths.UpdateDeathCountNetwork(eBattleUnit.Soldier, side)));
        Assert.Equal([106, 101, 0], new[] { Player0, Player1, Stranger }.Select(side => _deaths.GetUnitsKilled(side)[0]));

        foreach (var card in new[] { eBattleUnit.ArcherUnit, eBattleUnit.Archer, eBattleUnit.ManaBomb, eBattleUnit.DragonAttack })
        {
            _placed.UpdatePlacedCountNetwork(card, Player0);
        }

        // The four cards add 7 to the 100 in slot 1 and 1 to the last slot; Player1 placed nothing
        // and keeps its 100.
        Assert.Equal([0, 107, 0, 0, 0, 0, 0, 0, 1], _placed.GetUnitsPlaced(Player0));
        Assert.Equal([0, 100, 0, 0, 0, 0, 0, 0, 0], _placed.GetUnitsPlaced(Player1));
    }
}
