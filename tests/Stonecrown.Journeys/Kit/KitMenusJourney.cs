using System.Security.Cryptography;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class KitMenusJourney() : Journey("kit-menus", "The starter kit's shop from the debug panel: train, leave, come back later, finish for mana, buy.")
{
    private const int Swordsman = 0;
    private const int Archer = 1;
    private const int Dwarf = 3;
    private const int Mage = 5;

    private static MenuUnit Menu => Relay.Instance.MenuUnit!.Require<MenuUnit>();

    private static UnitProc Processor => Relay.Instance.UnitProc!.Require<UnitProc>();

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        var (profile, kingdom) = (Fingerprint(game), Kingdom());
        OpenTheKit(game);
        Assert.True(WorldsApart.IsInOne);
        game.Shot("kit");
        InTheSmallestWindow(game, "kit");
        Assert.True(game.Shows("GoldPurse/Full"), "The kit's gold purse does not say that it is full.");
        game.WaitUntil(() => game.Shows("GhostHelper") && game.Sees("we will try to walk you trough"), seconds: 30f);
        game.Shot("guide");
        game.WaitUntil(() => game.Sees("Purchase resources"), seconds: 40f);
        game.Shot("guide-purchase", settle: 2f);

        QueueThreeTypes(game);
        TrainAWhile(game);
        SwitchTabs(game);
        ComeBackLater(game);
        FinishForMana(game);
        BuyTreasure(game);
        FillTheBasket(game);
        LookAround(game);

        game.Click("Leave");
        game.WaitForScene(Playthrough.BaseScene);
        Assert.False(WorldsApart.IsInOne);
        Assert.Equal(profile, Fingerprint(game));
        Assert.Equal(kingdom, Kingdom());

        // A restart saves the kingdom again, with its new time, so from here on only its files and what it holds are the same.
        game.Restart();
        Assert.Equal(kingdom, Kingdom());
        Assert.Equal(profile.Keys.Order(), Fingerprint(game).Keys.Order());
    }

    /// <summary>What the screen shows reads in the smallest window too (the shot looks at every text); then the window goes back to its size.</summary>
    private static void InTheSmallestWindow(Playthrough game, string shot)
    {
        var size = game.World.ScreenSize;
        game.World.ScreenSize = new Vector2(800f, 600f);
        game.Shot(shot + "-smallest");
        game.World.ScreenSize = size;
        game.Wait(0.5f);
    }

    private static void OpenTheKit(Playthrough game)
    {
        game.OpenOptions("DEBUG_TITLE");
        game.Click("DEBUG_PAGE_KIT");
        game.Click("DEBUG_KIT_MENUS");
        game.WaitForScene("KitMenus");
    }

    /// <summary>Three types go into the queue, each paid as it is queued; a fourth is turned away without a charge.</summary>
    private static void QueueThreeTypes(Playthrough game)
    {
        game.Click("Shop");
        game.Shot("shop-buildings");
        Assert.Contains("80 Stone", game.Texts());
        game.Click("KitShop/Creatures");
        var (gold, mana) = (Stats.Instance.TargetGold, Stats.Instance.TargetMana);
        foreach (var unit in (int[])[Swordsman, Swordsman, Swordsman, Archer, Archer, Mage, Mage])
        {
            game.Click($"Creature{unit}");
        }

        Assert.Equal((gold - 3 * 20 - 2 * 30, mana - 2 * 12), (Stats.Instance.TargetGold, Stats.Instance.TargetMana));
        game.Wait(3f);
        Assert.Equal((gold - 120, mana - 24), (Stats.Instance.Gold, Stats.Instance.Mana));
        Assert.Equal((1 + 3 + 2 + 4, 3 * 2 + 2 * 3 + 2 * 7), (Stats.Instance.CurrentPopulationNo, Stats.Instance.Experience));
        Assert.Equal(["Queued0", "Queued1", "Queued5"], Menu.activeQueList.Select(button => button.Name));
        Assert.Equal("Place1", game.Find("Queued1").Parent!.Name);

        game.Click($"Creature{Dwarf}");
        game.See("You can train 3 unit types at once.");
        Assert.Equal(gold - 120, Stats.Instance.TargetGold);
        game.Shot("queued");
    }

    /// <summary>A unit of "Time" 1 is about a minute on the menu's clock.</summary>
    private static void TrainAWhile(Playthrough game)
    {
        game.Idle(TimeSpan.FromSeconds(70));
        Assert.Equal(1, Stats.Instance.ExistingUnits[Swordsman]);
        Assert.Equal([2, 2, 0, 0, 0, 2], Menu.trainingIndexes.Take(6));
        Assert.InRange(game.Find("Queued0").Get<QIndex>()!.qindex, 0, 0);
        game.Shot("training");
        InTheSmallestWindow(game, "training");
    }

    /// <summary>The queue goes to the processor on another tab and comes back as it was.</summary>
    private static void SwitchTabs(Playthrough game)
    {
        var progress = Menu.currentSlidVal;
        game.Click("KitShop/Treasure");
        Assert.Equal(3, Processor.queList.Count);
        Assert.All(Menu.trainingIndexes, count => Assert.Equal(0, count));
        game.Click("KitShop/Creatures");
        Assert.Empty(Processor.queList);
        Assert.Equal(["Queued0", "Queued1", "Queued5"], Menu.activeQueList.Select(button => button.Name));
        Assert.Equal([2, 2, 0, 0, 0, 2], Menu.trainingIndexes.Take(6));
        Assert.InRange(Menu.currentSlidVal, progress, progress + 0.1f);
    }

    /// <summary>
    /// Away from the kit the processor counts each unit's "Time" as seconds: twelve seconds finish the swordsmen, the archers and
    /// a mage, and leave the last mage begun.
    /// </summary>
    private static void ComeBackLater(Playthrough game)
    {
        game.Click("KitShop/Close");
        Assert.True(Relay.Instance.UnitProc!.Active);
        game.Clock.Advance(TimeSpan.FromSeconds(12));
        game.Step();
        Assert.Equal([3, 2, 0, 0, 0, 1], Stats.Instance.ExistingUnits.Take(6));
        game.Click("Shop");
        Assert.Equal(["Queued5"], Menu.activeQueList.Select(button => button.Name));
        Assert.Equal(("Place0", 1), (game.Find("Queued5").Parent!.Name, Menu.trainingIndexes[Mage]));
        Assert.False(Relay.Instance.UnitProc!.Active);
        game.Shot("back");
    }

    private static void FinishForMana(Playthrough game)
    {
        var (mana, price) = (Stats.Instance.TargetMana, Menu.priceInMana);
        Assert.InRange(price, 1, 7);
        game.Click("FinishNow");
        game.See("Training complete.");
        Assert.Equal((mana - price, 2, 0), (Stats.Instance.TargetMana, Stats.Instance.ExistingUnits[Mage], Menu.typesCounter));
        game.Shot("finished");
    }

    /// <summary>Gold buys mana at once; the store's own products are refused with nothing taken.</summary>
    private static void BuyTreasure(Playthrough game)
    {
        game.Click("KitShop/Treasure");
        var (gold, mana) = (Stats.Instance.TargetGold, Stats.Instance.TargetMana);
        game.Click("MANA_POUCH");
        game.Wait(0.5f);
        Assert.Equal((gold - 150, mana + 40), (Stats.Instance.TargetGold, Stats.Instance.TargetMana));
        game.Click("MANA_CHEST");
        game.See("No store in the kit: nothing charged.");
        Assert.Equal((gold - 150, mana + 40), (Stats.Instance.TargetGold, Stats.Instance.TargetMana));
        game.Shot("treasure");
        InTheSmallestWindow(game, "treasure");
        game.Click("KitShop/Artifacts");
        game.Click("DRAGON_BANNER");
        game.See("Bought Dragon Banner.");
        Assert.Equal(mana + 40 - 60, Stats.Instance.TargetMana);
        Assert.False(game.Find("CROWN_OF_KINGS").CanInteract);
        game.Shot("artifacts");
        game.Click("KitShop/Close");
    }

    /// <summary>The mock store hands over the basket without asking for money.</summary>
    private static void FillTheBasket(Playthrough game)
    {
        var (builders, room, gold) = (Stats.Instance.ZaruvuNo, Stats.Instance.MaxPopulationNo, Stats.Instance.TargetGold);
        game.Click("BuyResources");
        Assert.False(game.Shows("PackBuilders/Minus"));
        game.Click("PackBuilders/Plus");
        game.Click("PackBuilders/Plus");
        game.Click("PackGold/Plus");
        game.Click("PackBuilders/Minus");
        game.See("$ 1.98");
        game.Shot("basket");
        game.Click("BuyBasket");
        Assert.Equal((builders + 5, room + 5, gold + 100), (Stats.Instance.ZaruvuNo, Stats.Instance.MaxPopulationNo, Stats.Instance.TargetGold));
        Assert.Equal("$ 0.00", game.Find("KitPurchase").Descendant("Row")!.Children.OfType<Label>().Last().Text);
        game.Press(Key.Escape);
    }

    private static void LookAround(Playthrough game)
    {
        game.Click("Units");
        game.Shot("units");
        InTheSmallestWindow(game, "units");
        game.Press(Key.Escape);
        game.Click("Compete");
        game.See("Mage Duel");
        game.Shot("competitions");
        game.Press(Key.Escape);
        game.Click("Options");
        game.Click("KitOptions/Music");
        Assert.False(SoundFX.Instance.musicOn);
        game.Shot("options");
        game.Press(Key.Escape);
    }

    /// <summary>What the player's kingdom holds, to be found again when the kit has been left.</summary>
    private static string Kingdom()
    {
        var stats = Stats.Instance;
        return $"{stats.TargetStone} {stats.TargetGold} {stats.TargetMana} {stats.Experience} {stats.ZaruvuNo} {string.Join(',', stats.ExistingUnits)}";
    }

    /// <summary>Every file of the player's profile, by its path, with a hash of what it holds.</summary>
    public static Dictionary<string, string> Fingerprint(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
    }
}
