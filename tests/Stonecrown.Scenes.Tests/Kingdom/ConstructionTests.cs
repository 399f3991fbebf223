/*
 * Building sites are followed here from the start of an upgrade to the finished building, with
 * their prices, workers, stock and saved state. The shorter route is StartUpgrades, which parks
 * buildings and places their sites directly; other tests go through the upgrade screen with
 * BuildJourney, as a player would. StartInBase has to run before Stats or any building is read,
 * and waits in game time let sites appear and finish. Restart is used where the result must
 * survive a saved game.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class ConstructionTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FinishingCostsAManaForEveryStartedMinuteAndNothingInTheTutorial()
    {
        var site = StartUpgrades((eBuilding.GoldMine, 0))[0];
        // The price is worked out by UpdatePrice and kept on the site, so it has to be called
        // before PriceNo is read.
        int PriceAt(int seconds)
        {
            site.UpdatePrice(seconds);
            return site.PriceNo;
        }

        // Minutes are rounded up and the price never falls below 1: 0 and 60 seconds cost 1, 61
        // cost 2. The last call leaves the site at 61 seconds, which is the price the button's
        // text shows below.
        Assert.Equal([1, 1, 2], new[] { 0, 60, 61 }.Select(PriceAt));
        Assert.Equal(("Finish 2", true), (site.TxtPrice.Text, site.PriceIcon.Active));

        // The tutorial's work is finished for nothing, and its button says so rather than quote a price of nought.
        GuiManager.Instance._onBoardingMode = true;
        Assert.Equal(0, PriceAt(61));
        Assert.Equal(("Finish free", false), (site.TxtPrice.Text, site.PriceIcon.Active));
    }

    [Theory]
    [InlineData(3600, true)]
    [InlineData(3700, false)]
    public void AnAdvertFinishesAnHourOrTakesOneOff(int seconds, bool finishes)
    {
        var site = StartUpgrades((eBuilding.GoldMine, 0))[0];
        site.BuildingTime = seconds;
        site.AdConfirmation(0);
        // With 3600 seconds left the site is finished and its time is not reduced; with 3700 it
        // goes on with 100.
        Assert.Equal((finishes, finishes ? seconds : 100), (site.bConstuctionFinished, site.BuildingTime));
    }

    [Fact]
    public void ParallelUpgradesEachReplaceTheirOwnBuildingAndLoseNoStock()
    {
        var sites = StartUpgrades((eBuilding.GoldStorage, 1), (eBuilding.GoldStorage, 4));
        var full = Stats.Instance.MaxStorageGold;
        // Both storages are filled to the brim, so any capacity lost while they are parked would
        // show as lost gold.
        Stats.Instance.SetResources(0, (int)full, 200);

        // The sites come sorted by target level, so this is the one going from level 4 to 5.
        sites[1].FinishQuestConstruction();
        _game.Wait(2f);

        var storages = Scene.All<BuildingSelector>().Where(building => building is { BuildingType: eBuilding.GoldStorage, InConstruction: false });
        // The finished upgrade has replaced its own level 4 building, while the level 1 storage is
        // still parked and waiting for the other site.
        Assert.Equal([(1, true), (5, false)], storages.Select(storage => (storage.BuildingUpgradeLevel, storage.bIsHiddenForUpgrading)).Order());
        Assert.Equal(full, Stats.Instance.TargetGold);
    }

    [Fact]
    public void AnAnswerThatComesAfterTheWorkIsDoneCostsNothing()
    {
        var site = StartUpgrades((eBuilding.GoldMine, 0))[0];
        // The work ends by itself first, so the confirmation arrives for a site with nothing left
        // to buy.
        _game.WaitUntil(() => site.bConstuctionFinished, seconds: 90f);
        var mana = Stats.Instance.TargetMana;
        site.ManaConfirmation(0);
        Assert.Equal(mana, Stats.Instance.TargetMana);
    }

    [Fact]
    public void ASiteHoldsTheWorkersOfItsOwnIslandWhicheverIslandIsInView()
    {
        var site = StartUpgrades((eBuilding.BuildersHome, 5))[0];
        // The site is moved to the last island, while the view is changed separately below.
        var farIsland = site.IslandIndex = Stats.IslandCount - 1;
        var builders = BuildingDataManager.GetBuildingData(eBuilding.BuildersHome)!.ResCost[site.UpgradeLevel]["Builders"];
        var held = Stats.CostOnIsland(builders, farIsland);
        // Costs must differ between the islands, or the check at the end could not tell which one
        // was used.
        Assert.NotEqual(builders, held);

        // Setting the refresh flag has the workers in use counted again during the wait, with the
        // given island in view.
        int HeldWithIslandInView(int island)
        {
            (Stats.Instance.CurrentIslandId, Stats.Instance.bRefreshBuildingsList) = (island, true);
            _game.Wait(0.1f);
            return Stats.Instance.InUseCharacterCount[(int)eCharacter.Builders];
        }

        Assert.Equal([held, held], new[] { farIsland, 0 }.Select(HeldWithIslandInView));
    }

    [Fact]
    public void TheTutorialsRuinBecomesTheTrainingGround()
    {
        _game.StartInBase();
        // The position is read while the ruin still stands, because the training ground is
        // expected at a fixed offset from it.
        var spot = BuildJourney.Standing(eBuilding.RubbleLarge).Node.Position;
        GuiManager.Instance._onBoardingMode = true;
        BuildJourney.OpenUpgrade(_game, BuildJourney.Standing(eBuilding.RubbleLarge), "BAR_HARVEST");
        _game.See("Repair the ");
        _game.Click("StartUpgrade");
        _game.Wait(13f);

        Assert.Equal(spot + new Vector3(-2f, 0f, 2f), BuildJourney.Standing(eBuilding.SoldiersTraining).Node.Position);
        Assert.DoesNotContain(Scene.All<BuildingSelector>(), building => building.BuildingType == eBuilding.RubbleLarge);
    }

    [Fact]
    public void ARepairThatEndsOutsideTheLessonStillBringsTheTrainingGround()
    {
        _game.StartInBase();
        var spot = BuildJourney.Standing(eBuilding.RubbleLarge).Node.Position;
        GuiManager.Instance._onBoardingMode = true;
        BuildJourney.OpenUpgrade(_game, BuildJourney.Standing(eBuilding.RubbleLarge), "BAR_HARVEST");
        _game.Click("StartUpgrade");

        // Back after a while away, the repair ends in the first frames, before the lesson has locked the HUD again.
        GuiManager.Instance._onBoardingMode = false;
        _game.Wait(13f);

        Assert.Equal(spot + new Vector3(-2f, 0f, 2f), BuildJourney.Standing(eBuilding.SoldiersTraining).Node.Position);
        Assert.DoesNotContain(Scene.All<BuildingSelector>(), building => building.BuildingType == eBuilding.RubbleLarge);
    }

    [Fact]
    public void AnUpgradedMineKeepsWhatItHadDug()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        var mine = BuildJourney.Standing(eBuilding.StoneMine);
        // Only a small part of the mine's capacity is used, so the stock cannot be mistaken for a
        // full or an empty mine.
        var dug = 0.04f * mine.Node.Get<MineResources>()!.maxCommodity;
        mine.Node.Get<MineResources>()!.curProduction = dug;

        BuildJourney.OpenUpgrade(_game, mine);
        _game.Click("StartUpgrade");
        _game.Wait(1f);
        Scene.All<ConstructionSelector>().Single(site => site.BuildingType == eBuilding.StoneMine).FinishQuestConstruction();
        _game.Wait(2f);

        // The new mine goes on producing after it appears, which the allowance of 10 leaves room
        // for.
        Assert.InRange(BuildJourney.Standing(eBuilding.StoneMine).Node.Get<MineResources>()!.curProduction, dug, dug + 10f);
    }

    [Fact]
    public void AnUpgradeCutOffBeforeItsSiteStandsLeavesTheBuildingAndThePrice()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        var (spot, stone) = (BuildJourney.Standing(eBuilding.StoneMine).Node.Position, Stats.Instance.TargetStone);
        BuildJourney.OpenUpgrade(_game, BuildJourney.Standing(eBuilding.StoneMine));

        // The site stands a moment after the button, and the game may be closed within that moment.
        GuiManager.Instance.ScreenOf<UpgradeManager>(GuiManager.ePanel.UPGRADE)!.OnButtonUpgrade(instantUpgrade: false);
        _game.Restart();

        var mine = BuildJourney.Standing(eBuilding.StoneMine);
        Assert.Equal((spot.X, spot.Z, 0), (mine.Node.Position.X, mine.Node.Position.Z, mine.BuildingUpgradeLevel));
        Assert.DoesNotContain(Scene.All<BuildingSelector>(), building => building.bIsHiddenForUpgrading);
        // The stone is compared with the amount held before the button, so a price already taken
        // has to be back after the restart.
        Assert.Equal(stone, Stats.Instance.TargetStone, 1f);
    }

    [Fact]
    public void CollectingAllLeavesAMineParkedForItsUpgradeAlone()
    {
        _game.StartInBase(new KingdomSetup { Level = 3, Islands = 2 }.With(new SavedObject(eBuilding.StoneMine, 860f, 60f) { CurrentResource = 100f }));
        BuildJourney.OpenUpgrade(_game, BuildJourney.Standing(eBuilding.StoneMine));
        _game.Click("StartUpgrade");
        _game.Wait(1f);
        var parked = Scene.All<MineResources>().Single(mine => mine.curBuilding.bIsHiddenForUpgrading);
        // The parked mine gets twice the stock of the one on the second island, so that collecting
        // from the wrong mine shows in the sum.
        parked.curProduction = 200f;
        _game.Wait(0.1f);
        var stone = Stats.Instance.TargetStone;

        MineResourcesCollectAll.Instance.CollectAll();

        // Only the other mine's 100 may arrive, with a little for what it dug meanwhile; taking
        // the parked one too would give about 300.
        Assert.InRange(Stats.Instance.TargetStone - stone, 100f, 102f);
    }

    [Fact]
    public void ATreeGrowingBackIsStillASaplingAfterARestart()
    {
        _game.StartInBase();
        BuildingCreator.Instance.OnAutoBuild((int)eBuilding.TreeSquare, skipTimer: false, islandIndex: 0);

        _game.Restart();

        var site = Scene.All<ConstructionSelector>().Single(site => site.BuildingType == eBuilding.TreeSquare);
        // It is not enough that the site was restored: at least one of its stage models must be
        // visible.
        Assert.Contains(site.ConstructionModelSizes.SelectMany(set => set.StageModels), sapling => sapling.ActiveInScene);
    }

    [Fact]
    public void AnInstantUpgradeRoundsEachResourceAndTheMinutesUp()
    {
        _game.StartInBase();
        var row = new BuildingData { Time = [61], ResCost = [new Dictionary<string, int> { ["Gold"] = 301, ["Stone"] = 80, ["Builders"] = 3 }] };
        // The parts are rounded up one by one before they are added, so 61 seconds count as two
        // minutes, and the total is 15.
        Assert.Equal(11 + 2 + 2, UpgradeManager.GetInstantUpgradeCost(row, 0));
    }

    /// <summary>
    /// Starts one upgrade for each given building and returns the sites in order of target level,
    /// not in the order given. The buildings stand 9 apart along Z, at 60, 69 and so on. Each
    /// lookup goes by type alone, and by the second round the first building is already parked.
    /// </summary>
    private List<ConstructionSelector> StartUpgrades(params (eBuilding Type, int Level)[] buildings)
    {
        _game.StartInBase(buildings.Index().Aggregate(new KingdomSetup { Level = 8 }, (setup, b) => setup.With(b.Item.Type, b.Item.Level, 64f, 60f + 9f * b.Index)));
        foreach (var (type, level) in buildings)
        {
            var old = BuildJourney.Standing(type);
            var spot = old.Node.Position;
            // The old building is parked before its site is placed on the same spot; OK then
            // confirms the placement, and the wait lets the site appear before the next round.
            old.Park();
            BuildingCreator.Instance.OnBuildUpgrade((int)type, spot, 0f, level + 1);
            BuildingCreator.Instance.OK();
            _game.Wait(0.5f);
        }

        return [.. Scene.All<ConstructionSelector>().Where(site => site.bIsUpgrade).OrderBy(site => site.UpgradeLevel)];
    }
}
