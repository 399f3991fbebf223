namespace Stonecrown.Game.Tests;

public sealed class StatsTests : IDisposable
{
    private readonly TestWorld _game = new();
    private readonly Stats _stats;

    public StatsTests()
    {
        _stats = _game.Add(new Stats { ExtraStorageMana = 0 });
        _stats.SetResources(100, 100, 100);
        _game.Run(0.1f);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GainsCountUpToTheCapAndSpendingMeanwhileLosesNoneOfThem()
    {
        _stats.IncreaseTargetStone(5000);
        _stats.IncreaseTargetMana(400);
        _game.Run(0.5f);
        Assert.InRange(_stats.Stone, 200, 600);
        _stats.DeductStone(50);
        _stats.DeductGold(30);
        _stats.RefundGold(30);
        _stats.IncreaseTargetMana(50);
        _game.Run(3f);
        Assert.Equal((1150f, 100f, 100f, 550f), (_stats.Stone, _stats.Gold, _stats.TargetGold, _stats.Mana));
    }

    [Theory]
    [InlineData(2.99f, 0, 0.98f, 0)]
    [InlineData(2.99f, 0, 1f, 1)]
    [InlineData(2.99f, 0, 10f, 3)]
    [InlineData(1.99f, 99, 10f, 99)]
    public void UnitsFinishAsTheQueuePassesWholeNumbersWhileThereIsRoom(float queued, int owned, float trainingTimes, int expected)
    {
        (_stats.CurBattleUnitInTrainingCount[0], _stats.CurBattleUnitCount[0]) = (queued, owned);
        _stats.UpdateTraining(trainingTimes * BattleUnitDataManager.GetBattleUnitData(BattleUnitInfo.ValidUnitTypes[0])!.TrainingTime[0]);
        Assert.Equal(expected, _stats.CurBattleUnitCount[0]);
        Assert.Equal(owned + MathF.Ceiling(queued), expected + MathF.Ceiling(_stats.CurBattleUnitInTrainingCount[0]));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void CountdownsEndWithTheClockAndAPermanentBoostOutlastsThem(bool permanent, int multiplier)
    {
        (_stats.m_permanentTrophyBoost, _stats.m_temporaryTrophyBoost, _stats.BattleOfferTimer, _stats.BattleOfferRewardMultiplier) = (permanent, true, 2f, 2);
        (_stats._islandExpeditionStarted[1], _stats._islandTimers[1], _stats.CurBattleUnitUpgradeLevelTimers[1], _stats.ChestTimers[2]) = (true, 3f, 3f, 3f);
        _game.Run(2f);
        Assert.Equal((false, false, 0), (_stats._islandsUnlocked[2], _stats.IsChestAvailable(), _stats.CurBattleUnitUpgradeLevel[1]));
        _game.Run(2f);
        Assert.Equal((true, true, 1), (_stats._islandsUnlocked[2], _stats.IsChestAvailable(), _stats.CurBattleUnitUpgradeLevel[1]));
        Assert.Equal(multiplier, _stats.BattleOfferRewardMultiplier);
    }
}
