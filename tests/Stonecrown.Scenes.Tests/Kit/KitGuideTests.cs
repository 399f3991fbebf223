/*
 * Follows the kit guide through its welcome and its tips, one for each button not yet tried.
 * Buttons are pressed through KitWorld, which runs the clock; the guide keeps what was tried in
 * itemSeen and counts it in showAllCounter, and it hides itself when the round is complete.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Tests;

public sealed class KitGuideTests
{
    private static GhostHelper Guide => Scene.Find("KitScreen")!.Require<KitScreen>().Guide;

    [Fact]
    public void TheGuideWelcomesThenTypesATipForEachButtonUntilAllAreTried()
    {
        using var kit = new KitWorld();
        kit.Run(11f);
        Assert.True(Guide.Node.Active);
        kit.Run(12f);
        Assert.StartsWith("Welcome to the strategy kit.\nSince", Guide.LbExplain.Text);

        kit.Press("KitHud", "Units");
        // The counter reads 2 after a single button, and pressing it clears the typed text at
        // once.
        Assert.Equal((2, ""), (Guide.showAllCounter, Guide.LbExplain.Text));
        kit.Press("KitUnits", "Close");
        kit.Run(5f);
        kit.Run(5f);
        Assert.Equal("Purchase resources\nto speed things up.", Guide.LbExplain.Text);
        Assert.Equal([true, true, false, false, false, false], Guide.ArrowsMain.Select(arrow => arrow.Active));

        // Units was tried above, so these four complete the round; each window is closed again
        // because an open one stops further buttons from counting.
        foreach (var (button, window) in ((string, string)[])[("Purchase", "KitPurchase"), ("Options", "KitOptions"), ("Shop", "KitShop"), ("Compete", "KitCompetitions")])
        {
            kit.Press("KitHud", button);
            kit.Press(window, "Close");
        }

        kit.Run(5f);
        Assert.Equal((false, true), (Guide.Node.Active, Stats.Instance.TutorialCitySeen));
    }

    [Fact]
    public void AButtonTriedWhileAWindowIsOpenOnlyQuietensTheGuide()
    {
        using var kit = new KitWorld();
        kit.Press("KitHud", "Options");
        Assert.Equal((2, true), (Guide.showAllCounter, Guide.itemSeen[0]));
        // Called directly while the options window is open, so the counter stays at 2 and the shop
        // stays unseen; the same call counts after closing.
        Guide.OnShop();
        Assert.Equal((2, false), (Guide.showAllCounter, Guide.itemSeen[4]));
        kit.Press("KitOptions", "Close");
        Guide.OnShop();
        Assert.Equal((3, true), (Guide.showAllCounter, Guide.itemSeen[4]));
    }
}
