/*
 * Builds the confirmation panel shown before a building is removed. Both answers hide the panel
 * first and then report to the BuildingCreator.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Buildings;

/// <summary>Asks before a standing building is pulled down.</summary>
internal sealed class RemovalView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.CONFIRMATION;

    public Node Build(GuiManager gui)
    {
        // Serves as the panel's close action as well as the green button, so closing the panel
        // without an answer keeps the building.
        void Keep()
        {
            gui.HideConfirmation();
            BuildingCreator.Instance.OK();
        }

        // Pulling down goes through Cancel, and keeping through OK.
        void PullDown()
        {
            gui.HideConfirmation();
            BuildingCreator.Instance.Cancel();
        }

        return new Panel("REMOVAL_TITLE", Keep, width: 560f, height: 320f)
        {
            new Text("REMOVAL_QUESTION").Growing(),
            new Row { new TextButton("REMOVAL_KEEP", Theme.Green, Keep), new TextButton("REMOVAL_CONFIRM", Theme.Red, PullDown) },
        }.Named("RemovalPanel");
    }
}
