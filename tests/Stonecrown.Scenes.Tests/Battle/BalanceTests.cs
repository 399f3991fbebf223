using static Stonecrown.Game.eBattleUnit;

namespace Stonecrown.Scenes.Tests;

public sealed class BalanceTests
{
    [Theory]
    [InlineData(SoldierUnit, ArcherUnit)]
    [InlineData(OgreUnit, SoldierUnit)]
    [InlineData(DwarfUnit, OgreUnit)]
    [InlineData(MageUnit, SiegeTower)]
    [InlineData(Turret, SiegeTower)]
    [InlineData(ArcherUnit, Ballista)]
    public void ACardBeatsTheOneThatItAnswersFromEitherSide(eBattleUnit winner, eBattleUnit loser)
    {
        for (var seed = 0; seed < 6; seed++)
        {
            using var field = new Skirmish(seed);
            var dice = new Dice(seed);
            var (winning, losing) = seed % 2 == 0 ? (field.Left, field.Right) : (field.Right, field.Left);
            foreach (var (side, card) in new[] { (winning, winner), (losing, loser) })
            {
                var x = Lane.Middle + dice.Between(12f, 28f) * (side.onLeftSide ? -1f : 1f);
                field.Battle.Play(side, card, x, dice.Between(59f, 65f), seed: dice.Between(1, 1000000));
            }

            field.Run(1f);
            field.RunUntil(() => field.Battle.Units.DistinctBy(unit => unit.m_PlayerID).Count() < 2);
            Assert.Equal(winner, field.Battle.Units.FirstOrDefault()?.m_BattleUnitType);
        }
    }
}
