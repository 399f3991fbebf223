/*
 * Builds two separate things for training units: the panel, run by a TrainingBattleUnitsManager,
 * and a strip for the HUD that shows the army's might. The panel's widgets are stored in the
 * manager's fields while the layout is written, so the manager can fill them in later. The strip
 * has no manager and refreshes itself through a small component.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Units;

/// <summary>The training panel, and the strip under it that tells how much of the army's might is taken.</summary>
internal sealed class UnitTrainingView : IPanelView, IHudPart
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.TRAININGBATTLEUNITS;

    public HudSlot Slot => HudSlot.MightBar;

    /// <summary>
    /// Both interfaces ask for a Build that takes a GuiManager but returns a different type, so
    /// each is implemented explicitly. Neither can be called on the class itself, only through its
    /// interface.
    /// </summary>
    Node IPanelView.Build(GuiManager gui)
    {
        var screen = new TrainingBattleUnitsManager(gui) { Figures = BuildMenuPieces.FigureLines(3) };
        // The cost lines need a handler that belongs to the screen, so they can be made only after
        // it. They must also exist before the panel, which places their buttons.
        screen.Costs = BuildMenuPieces.CostLines(screen.OnButtonCommodity);
        var panel = new Panel(null, screen.OnBackButton, width: 860f)
        {
            screen,
            new Row(20f)
            {
                new Column(6f) { (screen.Picture = new Portrait(250f, 250f)), (screen.Level = new Label(Theme.Number)) },
                new Column(8f)
                {
                    (screen.Description = new Label(Theme.Body)),
                    screen.Figures.Select(figure => figure.Line),
                    (screen.UpgradeButton = new TextButton("BAR_UPGRADE", Theme.Blue, screen.OnUpgradeButtonPressed, "Upgrade").Named("ToUpgrade")),
                    (screen.UnlockButton = new PriceButton(eCommodityType.GOLD, screen.OnBuyUnit, "CONFIRM_SHOP_BTN").Named("BuyUnit")),
                }.Growing(),
            }.Growing(),
            (screen.Info = new Label(Theme.Body) { Colour = Theme.Bad }),
            (screen.TrainingControls = new Card
            {
                (screen.Count = new Label(Theme.Heading)),
                new Row(10f)
                {
                    screen.Costs.Select(cost => cost.Button),
                    new TextButton("SHOP_TRAIN", Theme.Green, screen.OnStartTrainingButtonCheckPressed, "Train").Named("TrainUnit"),
                    (screen.FinishButton = new PriceButton(eCommodityType.MANA, screen.OnCompleteCombatTrainingEarly, "SHOP_COMPLETE_NOW").Named("FinishUnits")),
                },
            }),
        };
        // The panel is created without a title key, and its title label goes to the screen, which
        // is then able to write the heading itself.
        screen.Heading = panel.Title;
        return panel.Named("UnitTrainingPanel");
    }

    Widget IHudPart.Build(GuiManager gui)
    {
        // The amount is made first because the readout needs it, though it stands last in the row.
        // The readout is listed with the widgets only so that it lives and runs with the strip.
        var might = new Amount("Might", style: Theme.Outlined(19f));
        return new Row { new MightReadout(might), new Text("FIGURE_EFFICIENCY", Theme.Outlined(19f)), might }.Boxed(Theme.Plate).Padded(20f, 4f);
    }

    private sealed class MightReadout(AmountLabel might) : Component
    {
        /// <summary>
        /// The might is read afresh on each physics step, so the strip follows changes to the army
        /// without being told of them. The cost is a call to Stats on every step while the
        /// component runs.
        /// </summary>
        protected override void OnPhysicsStep() => might.Text = Stats.Instance.GetCurrentMaxCombatMight();
    }
}
