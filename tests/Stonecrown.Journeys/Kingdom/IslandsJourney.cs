/*
 * Follows one expedition from the offer to a settled second island. The kingdom starts at level 3
 * with 200 mana, and the stages depend on each other: the voyage must be sent before it can be
 * hurried, and landed before the player can travel and build there. Buildings are bought, finished
 * and upgraded through BuildJourney's helpers. The last stage restarts the game to check that the
 * island, the statue's material and the shrine's level were saved.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class IslandsJourney() : Journey("islands", "Send an expedition, hurry it by advert and mana, travel, and raise a statue and the shrine there.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3, Mana = 200 }.With(eBuilding.DwarvesHome, 3, 68f, 64f).With(eBuilding.BuildersHome, 6, 56f, 68f));
        WatchTheVillagers(game);
        SendExpedition(game);
        HurryIt(game);
        Travel(game);
        Settle(game);
    }

    private static void WatchTheVillagers(Playthrough game)
    {
        // Villagers may not be there at once, so the first must exist before the starting
        // positions are recorded.
        game.WaitUntil(() => AIManager.Instance.GetRandomCharacter() != null);
        var villagers = AIManager.Instance.Node.Children.ToDictionary(villager => villager, villager => villager.Position);
        game.Shot("town", settle: 6f);
        Assert.Equal(3, villagers.Count);
        // Over the 6 s of the shot at least one villager must have walked more than 2 units;
        // others may stand idle.
        Assert.Contains(villagers, villager => Vector3.Distance(villager.Key.Position, villager.Value) > 2f);
        // Each villager must be within 1.5 units of a point of the path network, which shows that
        // they keep to the paths.
        Assert.All(villagers.Keys, villager => Assert.Contains(BuildingPathNodes.Instance.Network, stone => Vector3.Distance(stone._node, villager.Position) < 1.5f));
    }

    /// <summary>
    /// Opens the menu only when the islands button is hidden, so it works with the menu open or
    /// shut.
    /// </summary>
    private static void OpenMap(Playthrough game)
    {
        if (!game.Shows("HUD_ISLANDS"))
        {
            game.Click("HUD_MENU");
        }

        game.Click("HUD_ISLANDS");
    }

    private static void SendExpedition(Playthrough game)
    {
        OpenMap(game);

        // Two islands are offered for one voyage, and the one left behind waits for the next level.
        game.See("ready for one voyage");
        game.Shot("offers");
        game.Click("Offer2/EXPEDITION_START");
        game.Click("Island2");
        game.See("has not landed yet");
        game.Click("Island1");
        game.See("The next expedition sets out at kingdom level 4.");
        game.Shot("map", settle: 3.2f);
    }

    private static void HurryIt(Playthrough game)
    {
        var stats = Stats.Instance;
        game.Click("ISLAND_EXPEDITIONS");
        game.Click("EXPEDITION_WATCH");
        game.WaitUntil(() => !game.Shows("Advert/Poster"));
        game.Shot("under-way");
        // The voyage to Island2 is timed in slot 1, while its unlocked flag below is slot 2. After
        // the advert up to 10800 s, three hours, remain, with 50 s of slack for the time played
        // since.
        Assert.InRange(stats._islandTimers[1], 10750f, 10800f);
        // A second advert cannot be watched straight after the first, so the rest has to be paid
        // with mana.
        Assert.False(game.Find("EXPEDITION_WATCH").Interactable);

        game.Click("EXPEDITION_FINISH");
        BuildJourney.ConfirmMana(game);
        game.WaitUntil(() => stats._islandsUnlocked[2]);
        game.WatchTheIslandTour("jungle");
        // Finishing the voyage took 180 of the 200 mana.
        Assert.Equal(20f, stats.TargetMana);
    }

    private static void Travel(Playthrough game)
    {
        // The map can be opened again only after the panel left over from the landing has gone.
        game.WaitUntil(() => !game.Shows("IslandPanel"));
        OpenMap(game);
        game.Click("ISLAND_EXPEDITIONS");
        game.See("kingdom level 4");
        game.Click("ISLAND_MAP");
        game.Click("Island2");
        game.WaitUntil(() => AreaManager.Instance.curIsland == 2);
        game.Shot("jungle", settle: 3f);
        // Compares the very object, not its values: the jungle's own lighting must be the one in
        // force.
        Assert.Same(Art.Islands.Biome.Jungle.Lighting, Atmosphere.InForce);
    }

    private static void Settle(Playthrough game)
    {
        // The voyage left only 20 mana, so stone, gold and mana are set afresh to pay for the
        // statue and its finishing.
        Stats.Instance.SetResources(1200, 800, 200);
        BuildJourney.OpenShop(game);
        game.Click("SHOP_TAB_STATUES");
        game.Shot("statues", settle: 1f);
        game.Click("StatueSoldier");
        game.Shot("statue-card");
        game.Click("CARD_BUILD");
        game.Click("BAR_CONFIRM");
        BuildJourney.FinishWithMana(game);

        var statue = BuildJourney.Standing(eBuilding.StatueSoldier);
        // Gold goes back to exactly 800, so that any drop below it must come from the bronze.
        Stats.Instance.SetResources(1200, 800, 200);
        BuildJourney.OpenUpgrade(game, statue);
        game.Click("MaterialBronze");
        game.Shot("bronze");
        game.Click("STATUE_BUY");
        game.Click("STATUE_CONFIRM");
        game.Wait(3f);
        Assert.True(Stats.Instance.TargetGold < 800f);
        BuildingCreator.Instance.OK();

        BuildJourney.OpenUpgrade(game, BuildJourney.Standing(eBuilding.ShrineTropicalIsland));
        game.Shot("shrine");
        game.Click("InstantUpgrade");
        BuildJourney.ConfirmMana(game);

        // A restart with no time away: what is checked below can come only from the save, not from
        // work completed in between.
        game.Restart();
        Assert.True(Stats.Instance._islandsUnlocked[2]);
        Assert.Equal(1, BuildJourney.Standing(eBuilding.StatueSoldier).m_MaterialIdx);
        Assert.Equal(1, BuildJourney.Standing(eBuilding.ShrineTropicalIsland).BuildingUpgradeLevel);
    }
}
