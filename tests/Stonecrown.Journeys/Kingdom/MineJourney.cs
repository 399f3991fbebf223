/*
 * Sets up mines with known holdings on two islands and follows the stone and gold from ground to
 * storage. The stages share one kingdom and build on each other: the stone storage filled in the
 * third is what leaves the ruin's harvest only partly payable in the fourth. Amounts still in the
 * ground are summed by Held and compared with Stats, so that nothing is lost or paid twice.
 * Restarts fall between the steps to check that uncollected amounts survive.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class MineJourney() : Journey("mine", "Collect the mines at home and afar, meet a full storage, and harvest a ruin.")
{
    /// <summary>
    /// Added to a mine's x to put it on the second island, so Desert + 60 stands at x = 860.
    /// </summary>
    private const float Desert = 800f;

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3, Islands = 2, Stone = 0, Gold = 0 }
            .Without(eBuilding.StoneMine)
            .With(Mine(eBuilding.StoneMine, 60f, 44f, holding: 19f))
            .With(Mine(eBuilding.StoneMine, 68f, 64f, holding: 150.7f))
            .With(Mine(eBuilding.StoneMine, 56f, 68f, holding: 100f))
            .With(Mine(eBuilding.GoldMine, Desert + 60f, 60f, holding: 300f))
            .With(Mine(eBuilding.GoldMine, Desert + 72f, 60f, holding: 300f))
            .With(Mine(eBuilding.GoldMine, Desert + 60f, 48f, holding: 300f)));
        CollectAtHome(game);
        CollectFromAfar(game);
        MeetAFullStorage(game);
        Harvest(game);
    }

    private static SavedObject Mine(eBuilding kind, float x, float z, float holding) => new(kind, x, z) { CurrentResource = holding };

    /// <summary>
    /// Sums what the mines of one kind still hold, over all islands.
    /// </summary>
    private static float Held(eBuilding kind) =>
        MineResourcesManager.Instance.allMines.Where(mine => mine.curBuilding.BuildingType == kind).Sum(mine => mine.curProduction);

    private static void CollectAtHome(Playthrough game)
    {
        game.Shot("bubbles", settle: 2f);
        // Of the mines holding 19, 150.7 and 100, only the two fuller ones offer their stone.
        Assert.Equal(2, MineResourcesManager.Instance.allMines.Count(mine => mine.ShowsCollectBubble));

        game.Click("CollectStone");
        game.Shot("flying", settle: 0.7f);
        game.Wait(1.5f);
        // One click empties both offering mines: 150.7 + 100 gives about 250, and the mine with 19
        // keeps its stone. The upper bounds leave room for what is produced meanwhile.
        Assert.InRange(Stats.Instance.TargetStone, 250f, 252f);
        Assert.InRange(Held(eBuilding.StoneMine), 19f, 21f);
    }

    /// <summary>The three mines hold more than the storage takes, and the rest must stay in the ground.</summary>
    private static void CollectFromAfar(Playthrough game)
    {
        var stats = Stats.Instance;
        // A double click, so that a second collection right behind the first would show up in the
        // sums below.
        game.DoubleClick("HUD_COLLECT_ALL");
        Assert.Equal(stats.MaxStorageGold, stats.TargetGold);
        // Three mines of 300 make 900: gold stored plus gold left must still come to that, with up
        // to 1 more for new production.
        Assert.InRange(stats.TargetGold + Held(eBuilding.GoldMine), 900f, 901f);
    }

    private static void MeetAFullStorage(Playthrough game)
    {
        game.Restart(away: TimeSpan.FromHours(3));
        // Stats is fetched again after each restart, so that the checks read the state of the new
        // session.
        var stats = Stats.Instance;
        game.Wait(2f);
        game.Click("CollectStone");
        game.Wait(2.5f);
        Assert.Equal(stats.MaxStorageStone, stats.TargetStone);

        var left = Held(eBuilding.StoneMine);
        game.Click("CollectStone");
        game.See("Stone Storage Full!");
        game.Shot("full");
        // With no room left, the click must take nothing; the mines may only have grown by up to 1
        // in the meantime.
        Assert.InRange(Held(eBuilding.StoneMine), left, left + 1f);
        game.WaitUntil(() => !game.Sees("Storage Full!"), seconds: 7f);
    }

    /// <summary>The ruin pays 100 stone, of which only 40 fit at first.</summary>
    private static void Harvest(Playthrough game)
    {
        var stats = Stats.Instance;
        // The storage is full from the stage before, so this makes room for exactly 40.
        stats.DeductStone(40f);
        BuildJourney.OpenUpgrade(game, BuildJourney.Standing(eBuilding.RubbleSmall), "BAR_HARVEST");
        game.Shot("harvest");
        game.Click("StartUpgrade");
        game.Shot("clearing", settle: 2f);
        game.WaitUntil(() => game.Shows("CollectHarvest"));
        // The harvest is counted as unpaid until it is collected, and the restart that follows
        // checks that it can still be collected later.
        Assert.Equal(1, stats.CurUndeductedHarvestedResources[(int)eBuildingType.Rubble]);

        game.Restart();
        stats = Stats.Instance;
        game.Shot("cleared", settle: 1f);
        game.Click("CollectHarvest");
        Assert.Equal(stats.MaxStorageStone, stats.TargetStone);

        // What did not fit waits on the site, and only that, after another restart.
        game.Restart();
        stats = Stats.Instance;
        stats.DeductStone(500f);
        game.Click("CollectHarvest");
        // 500 is taken out and the 60 left over from the harvest go in, so the storage ends 440
        // below its limit. Paying the full 100 again would leave it at 400 below.
        Assert.Equal(stats.MaxStorageStone - 440f, stats.TargetStone);
        Assert.DoesNotContain(Scene.All<ConstructionSelector>(), site => site.bIsUpgrade);
    }
}
