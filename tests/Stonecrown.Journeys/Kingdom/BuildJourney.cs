/*
 * Plays a buyer's session in a small kingdom and checks resources, builders and levels after each
 * step. Play runs its stages in a fixed order on one running game, so each stage starts from the
 * stone, mana and buildings the last one left: the storage built by time is upgraded for the tray
 * check, and the closing figures count it. Input goes through named widgets, while results are
 * read from Stats and from the buildings in the scene. The public helpers for shopping, selecting
 * and paying mana also serve the other kingdom journeys, which call them with a base already
 * running.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class BuildJourney() : Journey("build", "Buy from the shop, finish by time and by mana, upgrade, decorate, and read the figures.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 1200, Gold = 800, Mana = 100 });
        BuildByTime(game);
        UpgradeByMana(game);
        Decorate(game);
        ReadTheFigures(game);
    }

    /// <summary>
    /// Finds the first finished building of a type, passing over sites and buildings hidden during
    /// their upgrade. It throws when there is none, so a call also asserts that one stands. Look
    /// the building up again after an upgrade or restart instead of keeping an old result.
    /// </summary>
    public static BuildingSelector Standing(eBuilding type) =>
        Scene.All<BuildingSelector>().First(building => building.BuildingType == type && building is { InConstruction: false, bIsHiddenForUpgrading: false });

    /// <summary>
    /// Goes through the build tray to the buildings list, then allows 0.8 s before the caller
    /// clicks a card or tab in it.
    /// </summary>
    public static void OpenShop(Playthrough game)
    {
        game.Click("HUD_BUILD");
        game.Click("HUD_BUILDINGS");
        game.Wait(0.8f);
    }

    /// <summary>Buys a building and leaves it on the pad.</summary>
    public static void Buy(Playthrough game, eBuilding type)
    {
        OpenShop(game);
        game.Click($"ShopPanel/{type}");
        game.Click("CARD_BUILD");
        game.Wait(0.5f);
    }

    /// <summary>
    /// Centres the camera first, because selection is a click on the building's place on the
    /// screen, and gives the camera 1.5 s to arrive. The button defaults to the upgrade one; the
    /// mine journey passes "BAR_HARVEST" to open a ruin the same way.
    /// </summary>
    public static void OpenUpgrade(Playthrough game, BuildingSelector building, string button = "BAR_UPGRADE")
    {
        CameraHub.Instance.CentreOnBuilding(building.Node.Position);
        game.Wait(1.5f);
        PlacementJourney.Select(game, building.Node);
        game.Click(button);
    }

    /// <summary>
    /// Reaches the button through its label, since the popup's confirm text is the known handle.
    /// The mana popup must already be up when this is called.
    /// </summary>
    public static void ConfirmMana(Playthrough game) =>
        game.Click(GuiManager.Instance.ScreenOf<ManaConfirmationManager>(GuiManager.ePanel.MANACONFIRMPOPUP)!._txtConfirm.Enclosing<Button>()!);

    /// <summary>Hurries the site that has just been started.</summary>
    public static void FinishWithMana(Playthrough game)
    {
        game.Wait(1f);
        game.Click("FinishSite");
        ConfirmMana(game);
        game.Wait(1.5f);
    }

    private static void BuildByTime(Playthrough game)
    {
        var stats = Stats.Instance;
        OpenShop(game);
        game.Shot("shop", settle: 1f);
        game.Click("SHOP_TAB_WORKERS");
        game.Shot("workers");
        game.Click("ShopPanel/HUD_BUILDINGS");
        game.Wait(0.5f);
        game.Click("ShopPanel/StoneStorage");
        game.Shot("card");
        game.Click("CARD_BUILD");
        game.Click("BAR_REMOVE");
        // Taking the unplaced storage off the pad gives back its whole price, so the stone is at
        // the starting 1200 again.
        Assert.Equal(1200f, stats.TargetStone);

        game.Wait(1f);
        Buy(game, eBuilding.StoneStorage);
        PlacementJourney.DragPadTo(game, 67f, 69f);
        game.Click("BAR_ROTATE");
        game.Click("BAR_CONFIRM");
        game.Shot("site", settle: 2f);
        // A site adds no capacity: the limit stays at 1200 until the storage is finished, which is
        // what the wait further down relies on.
        Assert.Equal(1200f, stats.MaxStorageStone);
        ReadTheSiteThenFinish(game);
        game.WaitUntil(() => stats.MaxStorageStone > 1200f);
        game.Shot("finished", settle: 0.1f);
        // One press of rotate is a quarter turn, and it must survive the change from site to
        // finished building.
        Assert.Equal(90f, Standing(eBuilding.StoneStorage).Node.Angles.Y, 0.1f);
    }

    /// <summary>
    /// A player who reads the site's timer rests the pointer on its finish button for longer than the timer shows by itself,
    /// and then presses quickly: the timer stays while it is read, and the press asks for the mana.
    /// </summary>
    private static void ReadTheSiteThenFinish(Playthrough game)
    {
        var finish = game.Find("FinishSite");
        game.MoveTo(game.Reach(finish), seconds: 0.3f);
        game.Wait(4f);
        // Being active is not enough: the topmost widget at the button's centre must be the button
        // or lie inside it, or a click there would land on something else.
        Assert.True(finish.ActiveInScene && Ui.TopAt(finish.ScreenCentre)?.IsWithin(finish) == true, "The site's timer went away from under the pointer that was reading it.");
        game.Wait(0.15f);
        game.ClickAt(finish.ScreenCentre);
        Assert.True(GuiManager.Instance.IsShowing(GuiManager.ePanel.MANACONFIRMPOPUP), "A quick press on the site's finish button did not ask for the mana.");
        // Declines the payment, so the storage still has to finish by time and the mana stays at
        // 100 for the next stage.
        game.Press(Key.Escape);
    }

    private static void UpgradeByMana(Playthrough game)
    {
        var stats = Stats.Instance;
        OpenUpgrade(game, Standing(eBuilding.StoneMine));
        game.Shot("upgrade");
        // The double click checks that a hasty second press does not start or charge anything
        // twice: of two free builders just one may be taken, leaving 1.
        game.DoubleClick("StartUpgrade");
        game.Wait(0.5f);
        Assert.Equal(1, stats.CurCharacterCount[(int)eCharacter.Builders]);
        FinishWithMana(game);
        // Finishing costs 1 mana, so 100 becomes 99, and the builder returns, taking the free
        // count from 1 back to 2.
        Assert.Equal((1, 99f, 2), (Standing(eBuilding.StoneMine).BuildingUpgradeLevel, stats.TargetMana, stats.CurCharacterCount[(int)eCharacter.Builders]));

        OpenUpgrade(game, Standing(eBuilding.BuildersHome));
        game.Click("InstantUpgrade");
        ConfirmMana(game);
        game.Wait(1f);
        // The instant upgrade costs 6 mana, 99 to 93, and the higher home raises the builders'
        // limit to 3.
        Assert.Equal((93f, 3), (stats.TargetMana, stats.MaxCharacterLimit[(int)eCharacter.Builders]));

        game.Click("BAR_UPGRADE");
        game.Wait(0.5f);

        // The kingdom's level bars only the timed upgrade: mana still buys the level at once.
        var (instant, upgrade) = (game.Find("InstantUpgrade"), game.Find("StartUpgrade"));
        // The instant button must also be the topmost widget at its own centre, so that the notice
        // about the locked level does not cover it.
        Assert.Equal((false, true), (upgrade.Interactable, Ui.TopAt(instant.ScreenCentre)?.IsWithin(instant)));
        // The button's state is compared with the price of level 2 instead of a fixed answer, so
        // the check follows the cost data.
        Assert.Equal(stats.Mana >= UpgradeManager.GetInstantUpgradeCost(BuildingDataManager.GetBuildingData(eBuilding.BuildersHome)!, 2), instant.Interactable);
        game.Glance("UpgradeLocked", "locked");
        BuildingCreator.Instance.OK();
    }

    /// <summary>
    /// The tray is the builder's menu itself: each of its ways on opens a list of its own, and none a hub that only offers the
    /// tray's ways again, not even while a building is being upgraded.
    /// </summary>
    private static void TakeEachWayOfTheTray(Playthrough game)
    {
        var gui = GuiManager.Instance;
        OpenUpgrade(game, Standing(eBuilding.StoneStorage));
        game.DoubleClick("StartUpgrade");
        game.Wait(0.5f);
        // Proves that the upgrade is really running, since the tray has to behave while a building
        // is hidden for it.
        Assert.Contains(Scene.All<BuildingSelector>(), building => building is { BuildingType: eBuilding.StoneStorage, bIsHiddenForUpgrading: true });
        var tray = OpenTray(game);
        game.Shot("tray", settle: 1f);
        // The names are copied into a list before the first click, because the loop closes and
        // reopens the tray as it goes.
        var ways = tray.Tree().OfType<Button>().Select(button => button.Name).ToList();
        Assert.NotEmpty(ways);
        foreach (var way in ways)
        {
            OpenTray(game);
            game.Click(way);
            game.Wait(0.8f);
            // Two failures are told apart: a way that leads back to the construction panel, and a
            // way that opens no panel at all.
            Assert.False(gui.ViewOf(GuiManager.ePanel.CONSTRUCTION)!.ActiveInScene, $"{way} opens a copy of the tray");
            Assert.True(gui.IsPanelActive(), $"{way} opens nothing");
            CloseAll(game);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Clicks the HUD button only when the tray is hidden, so it can be called whether or not the
    /// tray is already open, and returns once the tray can be used.
    /// </summary>
    private static Widget OpenTray(Playthrough game)
    {
        var tray = Scene.All<BuildGUIController>().Single().Menu.Tray;
        if (!tray.ActiveInScene)
        {
            game.Click("HUD_BUILD");
            game.WaitUntil(() => tray.ActiveInScene);
            game.Wait(0.3f);
        }

        return tray;
    }

    /// <summary>
    /// Presses Escape until no panel is active, as one press may close only the topmost of several.
    /// </summary>
    private static void CloseAll(Playthrough game)
    {
        while (GuiManager.Instance.IsPanelActive())
        {
            game.Press(Key.Escape);
            game.Wait(0.3f);
        }
    }

    private static void Decorate(Playthrough game)
    {
        TakeEachWayOfTheTray(game);
        OpenTray(game);
        game.Click("HUD_DECORATE");
        game.Shot("decorations", settle: 1.2f);
        Assert.False(game.Find("DecorWell").Interactable);
        game.Click("DecorPostBox");
        game.Click("CARD_BUILD");
        game.Click("BAR_CONFIRM");
        game.Wait(8f);
        // Standing throws if the post box is still a site, so this line checks both that it was
        // finished within the 8 s and that it belongs to island 0.
        Assert.Equal(0, Standing(eBuilding.DecorPostBox).IslandIndex);
    }

    private static void ReadTheFigures(Playthrough game)
    {
        game.Click(GuiManager.Instance.LevelButton);
        game.See("Trophies to the next level: 16");
        game.Shot("level");
        game.Press(Key.Escape);
        GuiManager.Instance.ShowCommodityInfo((int)eCommodityType.STONE);
        // These counts rest on the earlier stages: one mine, and the one storage that was built by
        // time.
        game.See("Mine:1  Storage:1");
        game.See("480 Stone/hr");
        game.Shot("stone");
    }
}
