/*
 * Builds the panel where workers are trained in a chosen number, with a TrainingManager behind it.
 * The step buttons only call the manager, which holds the Quantity, Totals and TotalTime widgets
 * and so can redraw them after a change. Closing goes straight to the GuiManager and does not pass
 * through the manager.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Workers;

internal sealed class WorkerTrainingView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.TRAINING;

    public Node Build(GuiManager gui)
    {
        // The caption is set as plain Text with a null key, because a step such as "-10" is the
        // same in any language and needs no lookup. The same string names the node, so changing a
        // caption also changes the name it is found by.
        static Button Step(string name, Action onClick) =>
            new TextButton(null, Theme.Blue, onClick) { Text = name, MinWidth = 64f, Padding = new Insets(8f, 2f, 8f, 7f) }.Named(name);

        var screen = new TrainingManager(gui);
        screen.Totals = BuildMenuPieces.CostLines(screen.OnButtonCommodity);
        // The button is built ahead of the layout so that its Refused event can be hooked up
        // first.
        screen.m_StartTrainingButton = new TextButton("SHOP_TRAIN", Theme.Green, screen.OnStartTrainingButtonPressed, "Train").Named("TrainWorkers");
        // A refused press takes a different path from an accepted one: the click handler starts
        // the training, while this one runs only when the button raises Refused.
        screen.m_StartTrainingButton.Refused += screen.OnStartTrainingButtonCheckPressed;
        var panel = new Panel(null, gui.HideTraining, width: 760f, height: 400f)
        {
            screen,
            new Row(20f)
            {
                (screen.Picture = new Portrait(210f, 210f)),
                new Column(14f)
                {
                    (screen.Population = new Label(Theme.Heading)),
                    new Row(6f)
                    {
                        Step("-10", screen.OnMinus10ButtonPressed),
                        Step("-1", screen.OnMinusButtonPressed),
                        (screen.Quantity = new Label(Theme.Title).Sized(width: 90f)),
                        Step("+1", screen.OnPlusButtonPressed),
                        Step("+10", screen.OnPlus10ButtonPressed),
                    },
                    new Row(10f) { screen.Totals.Select(cost => cost.Button), (screen.TotalTime = new Label(Theme.Body)) },
                    screen.m_StartTrainingButton,
                    new Button(screen.OnInfoMessagePressed) { (screen.Info = new Label(Theme.Body) { Colour = Theme.Bad }) },
                }.Growing(),
            }.Growing(),
        };
        // The panel was given no title key, so the heading stays blank until the screen writes to
        // this label.
        screen.Heading = panel.Title;
        return panel.Named("WorkerTrainingPanel");
    }
}
