/*
 * Opens the training panel for a unit the player owns but has no stone or gold to train, and
 * checks that clicking the price swaps the panel for the shop.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class TrainingTests
{
    private static GuiManager Gui => GuiManager.Instance;

    [Fact]
    public void APriceThatCannotBePaidLeadsToTheShop()
    {
        using var game = HubTests.Kingdom(new KingdomSetup { Level = 2, Stone = 0, Gold = 0 });
        Stats.Instance.UnitBought[0] = 1;
        // The unit is chosen before the panel is shown, so that the panel opens with that unit's
        // costs.
        Gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)!.SetBattleUnitTypeIdx(0);
        Gui.ShowTrainingBattleUnits();
        game.Wait(0.5f);

        var costs = Gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)!.Costs;
        // The price must be visible yet beyond the player's means, or the click would test an
        // ordinary purchase.
        Assert.True(costs[0].Button.ActiveInScene && !costs[0].Amount.IsAffordable);
        game.Click(costs[0].Button);
        game.Wait(0.5f);
        Assert.True(Gui.IsShowing(GuiManager.ePanel.PURCHASE));
        Assert.False(Gui.IsShowing(GuiManager.ePanel.TRAININGBATTLEUNITS));
    }
}
