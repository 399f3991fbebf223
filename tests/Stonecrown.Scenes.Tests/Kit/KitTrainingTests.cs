/*
 * Tests unit training in the kit, both in the open menu and in the processor that carries the
 * queue on behind another tab. MenuUnit charges the purse as units are queued, keeps counts per
 * unit type in trainingIndexes and shows up to three types at once. Leaving the creatures tab
 * moves the queue to the processor's queList, and coming back moves it into the menu again, so
 * only one of them holds it at a time. Finished units end up in ExistingUnits of the shared Stats.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Tests;

public sealed class KitTrainingTests
{
    /// <summary>
    /// Unit types are positions in the arrays of the menu, the processor and the purse, so these
    /// numbers must match the game's own order.
    /// </summary>
    private const int Swordsman = 0;
    private const int Archer = 1;
    private const int Dwarf = 3;
    private const int Mage = 5;

    private static MenuUnit Menu => KitWorld.Menu;

    private static Stats Purse => Stats.Instance;

    [Fact]
    public void AQueuedUnitIsPaidForGoodAndItsExperienceStays()
    {
        using var kit = new KitWorld();
        kit.OpenCreatures();
        kit.Run(2f);
        var (gold, mana) = (Purse.TargetGold, Purse.TargetMana);
        Menu.OnBuild(Swordsman);
        Menu.OnBuild(Mage);
        kit.Run(3f);
        // The target changes with the order while the shown amount follows over time; after three
        // seconds both must agree on the price of 20.
        Assert.Equal((gold - 20, gold - 20), (Purse.TargetGold, Purse.Gold));
        Assert.Equal((mana - 12, mana - 12), (Purse.TargetMana, Purse.Mana));
        // A refresh of the display must not undo the experience already given for queued units.
        Purse.UpdateUI();
        Assert.Equal((2 + 7, 1 + 1 + 2), (Purse.Experience, Purse.CurrentPopulationNo));
    }

    [Fact]
    public void ARefusedRequestSaysWhyAndChargesNothing()
    {
        using var kit = new KitWorld();
        kit.OpenCreatures();
        // Three types fill the queue, so the dwarf, coming last, is the one refused.
        foreach (var unit in (int[])[Swordsman, Archer, Mage, Dwarf])
        {
            Menu.OnBuild(unit);
        }

        Assert.Equal("You can train 3 unit types at once.", Menu.HintLabel.Text);
        Assert.Equal(0, Menu.trainingIndexes[Dwarf]);

        // Nine more archers bring the type to its limit of ten.
        for (var unit = 1; unit < 10; unit++)
        {
            Menu.OnBuild(Archer);
        }

        // With 10 gold left and ten archers queued, the next request breaks two rules at once, and
        // the status line has to name both.
        Purse.DeductGold(Purse.TargetGold - 10);
        var gold = Purse.TargetGold;
        Menu.OnBuild(Archer);
        Assert.Equal("Insufficient gold.\n10 units limit.", KitWorld.StatusLine);
        Assert.Equal((10, gold), (Menu.trainingIndexes[Archer], Purse.TargetGold));

        Purse.MaxPopulationNo = Purse.CurrentPopulationNo;
        // After ten seconds the earlier refusals are gone from the status line, so the next
        // message stands alone.
        kit.Run(10f);
        Menu.OnBuild(Mage);
        Assert.Equal("Increase your maximum population.", KitWorld.StatusLine);
        Assert.Equal(1, Menu.trainingIndexes[Mage]);
    }

    /// <summary>
    /// Progress counts for the front unit only: two units of 60 minutes at 0.5 leave 120 - 30 = 90
    /// minutes. In the last row 0.1 of 30 minutes is 6 seconds, which gives 29 m 54 s and lowers
    /// the price from 3 to 1.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 0.5f, "1 h 30 m 0 s ", 7)]
    [InlineData(30, 1, 0f, "30 m 0 s ", 3)]
    [InlineData(30, 1, 0.1f / 30f, "29 m 54 s ", 1)]
    public void TheClockReadsMinutesAndThePriceFollowsThem(int minutes, int units, float progress, string clock, int price)
    {
        using var kit = new KitWorld();
        kit.OpenCreatures();
        Menu.trainingTimes[Swordsman] = minutes;
        for (var unit = 0; unit < units; unit++)
        {
            Menu.OnBuild(Swordsman);
        }

        // Progress is set by hand and UpdateTime called directly, so no running time can shift the
        // expected clock.
        Menu.currentSlidVal = progress;
        Menu.UpdateTime();
        Assert.Equal((clock, price), (Menu.TimeLabel.Text, Menu.priceInMana));
    }

    /// <summary>When the front type is done, the others move up and a newcomer takes the free place at the back.</summary>
    [Fact]
    public void ATypeThatIsDoneMakesRoomAtTheBack()
    {
        using var kit = new KitWorld();
        kit.OpenCreatures();
        foreach (var unit in (int[])[Swordsman, Archer, Mage])
        {
            Menu.OnBuild(unit);
        }

        // A training time of zero lets the front unit finish within the next second and a half.
        Menu.trainingTimes[Swordsman] = 0;
        kit.Run(1.5f);
        Assert.Equal(1, Purse.ExistingUnits[Swordsman]);
        Menu.OnBuild(Dwarf);
        Assert.Equal([(Archer, 0, "Place0"), (Mage, 1, "Place1"), (Dwarf, 2, "Place2")], Menu.activeQueList.Select(Place));

        // Reads unit type, queue position and parent slot together, since all three must move in
        // step when the queue closes up.
        static (int, int, string) Place(Widget button) => (button.Require<QIndex>().objindex, button.Require<QIndex>().qindex, button.Parent!.Name);
    }

    [Fact]
    public void TheQueueGoesToTheProcessorOnAnotherTabAndComesBackAsItWas()
    {
        using var kit = new KitWorld();
        kit.OpenCreatures();
        foreach (var unit in (int[])[Mage, Archer, Archer])
        {
            Menu.OnBuild(unit);
        }

        kit.Run(5f);
        var progress = Menu.currentSlidVal;
        Assert.True(progress > 0f);
        Tabs.OnArtifactsTab();
        // An entry holds queue position, unit type and count: the mage is first with one, the
        // archer second with two.
        Assert.Equal([new(0f, Mage, 1f), new(1f, Archer, 2f)], KitWorld.Processor.queList);
        Assert.Equal((3, 0), (Relay.Instance.currentTab, Menu.typesCounter));

        // Choosing the tab that is already open must not hand the queue over again, which would
        // double its entries or lose them.
        Tabs.OnArtifactsTab();
        Assert.Equal(2, KitWorld.Processor.queList.Count);
        Tabs.OnCreaturesTab();
        Assert.Empty(KitWorld.Processor.queList);
        Assert.Equal([Mage, Archer], Menu.activeQueList.Select(button => button.Require<QIndex>().objindex));
        // The clock does not run between the tab changes, so the mage's bar must come back at
        // exactly the saved progress.
        Assert.Equal((1, 2, progress), (Menu.trainingIndexes[Mage], Menu.trainingIndexes[Archer], Menu.ProgBars[Mage].Fraction));
    }

    private static ShopTabs Tabs => KitWorld.Tabs;

    /// <summary>Away from the kit each unit's "Time" counts as seconds, front first, and the unit it stops in is begun.</summary>
    [Fact]
    public void TimeAwayTrainsTheProcessorsQueueFromTheFront()
    {
        using var kit = new KitWorld();
        var processor = KitWorld.Processor;
        processor.trainingTimes = [3, 5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        processor.currentTrainingTime = 3;
        // The entries are added back to front on purpose: the first value, the queue position,
        // decides who is trained first, not the place in the list.
        processor.queList.AddRange([new(1f, 1f, 1f), new(0f, 0f, 2f)]);
        processor.Node.Active = true;
        // Two units of 3 s use up 6 of the 8 seconds. The remaining 2 go into the next unit of 5
        // s, which gives progress 0.4 and 3 s remaining.
        kit.Clock.Advance(TimeSpan.FromSeconds(8));
        kit.Step();
        Assert.Equal((2, 0), (Purse.ExistingUnits[0], Purse.ExistingUnits[1]));
        Assert.Equal([new(1f, 1f, 1f)], processor.queList);
        Assert.Equal(0.4f, processor.currentSlidVal, 4);
        Assert.Equal((5, 3f), (processor.currentTrainingTime, processor.timeRemaining));
    }

    [Fact]
    public void TheProcessorBringsTheNextTypeForwardWhenTheFrontIsDone()
    {
        using var kit = new KitWorld();
        var processor = KitWorld.Processor;
        processor.trainingTimes = [0, 7, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        processor.queList.AddRange([new(0f, 0f, 1f), new(1f, 1f, 3f)]);
        processor.Node.Active = true;
        kit.Run(1.5f);
        Assert.Equal((1, 7), (Purse.ExistingUnits[0], processor.currentTrainingTime));
        // The entry that moves up keeps its queue position of 1; only the current training time
        // switches to its 7.
        Assert.Equal([new(1f, 1f, 3f)], processor.queList);
    }

    [Fact]
    public void FinishingForManaTrainsEverythingAtOnce()
    {
        using var kit = new KitWorld();
        kit.OpenCreatures();
        Menu.OnBuild(Mage);
        Menu.OnBuild(Archer);
        var mana = Purse.TargetMana;
        Menu.FinishNow();
        // One mana finishes both types together, and the units are there without any time passing.
        Assert.Equal((mana - 1, 1, 1), (Purse.TargetMana, Purse.ExistingUnits[Mage], Purse.ExistingUnits[Archer]));
        Assert.Equal(("Training complete.", 0), (Menu.HintLabel.Text, Menu.typesCounter));
        // The whole row of twelve queue buttons has to be hidden again, not just the two that were
        // in use.
        Assert.Equal(Enumerable.Repeat(false, 12), Menu.QueButtons.Select(button => button.Active));
    }
}
