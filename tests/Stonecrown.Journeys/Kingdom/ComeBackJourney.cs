/*
 * Leaves the game with three things unfinished, an upgrade, a new site and a building on the move,
 * then restarts it as if eight hours had passed. The two timed works must have completed while
 * away, and the unconfirmed move must have been dropped. Selection, buying and dragging are
 * borrowed from BuildJourney and PlacementJourney.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class ComeBackJourney() : Journey("come-back", "Quit during a construction, an upgrade and a move, and come back eight hours later.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3, Stone = 1200, Gold = 800 }.With(eBuilding.BuildersHome, 1, 67f, 69f));
        BuildJourney.OpenUpgrade(game, BuildJourney.Standing(eBuilding.StoneMine));
        game.Click("StartUpgrade");
        game.Wait(1f);
        BuildJourney.Buy(game, eBuilding.StoneStorage);
        game.Click("BAR_CONFIRM");

        var home = BuildJourney.Standing(eBuilding.BuildersHome).Node;
        // The position is kept apart from the node, because the scene is searched afresh after the
        // restart and the old node is not used again.
        var homeSpot = home.Position;
        PlacementJourney.Select(game, home);
        game.Click("BAR_MOVE");
        PlacementJourney.DragPadTo(game, homeSpot.X + 5f, homeSpot.Z);
        game.Shot("leaving");
        // The mine's upgrade and the new storage make two sites; harvestable ruins are
        // construction sites too and must be left out of the count.
        Assert.Equal(2, Scene.All<ConstructionSelector>().Count(site => !site.IsHarvestableResource()));

        game.Restart(away: TimeSpan.FromHours(8));
        game.Shot("back", settle: 4f);
        var mine = BuildJourney.Standing(eBuilding.StoneMine);
        // The finished mine has gone on producing during the absence; the cast drops the fraction,
        // so 800.4 would pass as 800.
        Assert.Equal((1, 800), (mine.BuildingUpgradeLevel, (int)mine.Node.Require<MineResources>().curProduction));
        Assert.True(Stats.Instance.MaxStorageStone > 1200f);
        // The move was dragged 5 units along x but not confirmed, so a builders' home must stand
        // at exactly the old spot.
        Assert.Contains(Scene.All<BuildingSelector>(), building => building.BuildingType == eBuilding.BuildersHome && building.Node.Position == homeSpot);
        Assert.DoesNotContain(Scene.All<BuildingSelector>(), building => building.bIsHiddenForUpgrading);
        Assert.Equal(5, Stats.Instance.CurCharacterCount[(int)eCharacter.Builders]);
    }
}
