/*
 * Checks the player's resources, unit training and countdowns in a running world. A gain raises a
 * target at once, and the shown amount counts up to it over the following frames, so tests run the
 * world before they read Stone or Mana but read TargetGold straight away. Here gold is capped at
 * 800 and stone at 1200. Full storage is reported through a Messenger in the scene, which only the
 * tests about messages add.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class StatsTests : IDisposable
{
    private readonly TestWorld _game = new();
    private readonly Stats _stats;

    public StatsTests()
    {
        _stats = _game.Add(new Stats { ExtraStorageMana = 0 });
        // Gold is the second argument, as the later call with 1300 shows. The short run lets the
        // amounts settle before a test changes them.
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
        // Stone is still on its way from 100 to 1200, so the spending below happens in the middle
        // of a count.
        Assert.InRange(_stats.Stone, 200, 600);
        _stats.DeductStone(50);
        _stats.DeductGold(30);
        _stats.RefundGold(30);
        _stats.IncreaseTargetMana(50);
        _game.Run(3f);
        // Stone ends at 1200 - 50 = 1150 and mana at 100 + 400 + 50 = 550. Gold returns to 100
        // after the refund.
        Assert.Equal((1150f, 100f, 100f, 550f), (_stats.Stone, _stats.Gold, _stats.TargetGold, _stats.Mana));
    }

    [Fact]
    public void AGainKeepsWhatTheStorageHoldsSaysWhatItCouldNotAndNeverTakesAway()
    {
        var status = new Label();
        _game.Add(new Messenger { ImgMessagesBg = new Widget(), TxtMessages = status });
        // 100 + 700 fills the storage exactly, so nothing is lost and no message appears. The next
        // 100 has no room.
        _stats.IncreaseTargetGold(700);
        Assert.Equal((800f, ""), (_stats.TargetGold, status.Text));
        _stats.IncreaseTargetGold(100);
        _stats.IncreaseTargetStone(2000);
        Assert.Equal((800f, 1200f), (_stats.TargetGold, _stats.TargetStone));
        Assert.Equal("Increase Gold storage capacity.\nIncrease Stone storage capacity.", status.Text);

        // A loaded purse above the storage is cut by the next count of the storage, and not by a gain before it.
        _stats.SetResources(100, 1300, 100);
        _stats.IncreaseTargetGold(100);
        Assert.Equal(1300f, _stats.TargetGold);
    }

    [Fact]
    public void EveryFullStorageLineTakesItsWordsFromTheTexts()
    {
        // {0} takes the resource, {1} the room that is left and {2} the amount wanted.
        TextManager.ReloadLanguageFromText(SheetTests.Sheet(6, ["REWARD_STORAGE_INCREASE", "", "Build more room for {0}."], ["REWARD_STORAGE_ROOM", "", "Room for only {1} of {2} {0}."]));
        var status = new Label();
        Scene.Add(new Node("StatusMsg") { new Messenger { ImgMessagesBg = new Widget(), TxtMessages = status } });
        _stats.IncreaseTargetGold(5000);
        var kingdomSays = status.Text;
        // VerifyMaxReached is called after the count has had time to fill the storage. The label
        // can hold several lines, so the last one is compared.
        _game.Run(3f);
        _stats.VerifyMaxReached();
        Assert.Equal(("Build more room for Gold.", "Build more room for Gold."), (kingdomSays, status.Text.Split('\n')[^1]));
        Assert.Equal("Room for only 0 of 10 Gold. Build more room for Gold.", new Storage(eCommodityType.GOLD).NoRoomFor(10));
    }

    [Theory]
    [InlineData(2.99f, 0, 0.98f, 0)]
    [InlineData(2.99f, 0, 1f, 1)]
    [InlineData(2.99f, 0, 10f, 3)]
    [InlineData(1.99f, 99, 10f, 99)]
    public void UnitsFinishAsTheQueuePassesWholeNumbersWhileThereIsRoom(float queued, int owned, float trainingTimes, int expected)
    {
        (_stats.CurBattleUnitInTrainingCount[0], _stats.CurBattleUnitCount[0]) = (queued, owned);
        // Training is given in seconds, so the number of trainings is multiplied by the time one
        // unit takes. Starting from 2.99, 0.98 of a training leaves 2.01 and finishes nobody,
        // while a whole one leaves 1.99 and finishes one unit.
        _stats.UpdateTraining(trainingTimes * BattleUnitDataManager.GetBattleUnitData(BattleUnitInfo.ValidUnitTypes[0])!.TrainingTime[0]);
        Assert.Equal(expected, _stats.CurBattleUnitCount[0]);
        // A started unit still counts as queued, hence the ceiling. Owned plus queued units stay
        // the same, even at 99 owned, where the queue has to wait.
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
        // The expedition on island 1 unlocks the next island, index 2.
        Assert.Equal((true, true, 1), (_stats._islandsUnlocked[2], _stats.IsChestAvailable(), _stats.CurBattleUnitUpgradeLevel[1]));
        // The temporary boost ends and takes the multiplier back to 1, unless the permanent boost
        // holds it at 2.
        Assert.Equal(multiplier, _stats.BattleOfferRewardMultiplier);
    }
}
