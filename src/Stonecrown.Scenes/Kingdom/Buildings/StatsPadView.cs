/*
 * Builds the bubble with a building's name and description. The PanelBuildingStats component
 * receives the labels, the plate and the tail's length, while a PadFollower places the bubble.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Buildings;

internal sealed class StatsPadView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.BUILDING_STATS;

    public bool IsModal => false;

    public Node Build(GuiManager gui)
    {
        var pad = new PanelBuildingStats();
        // The negative rise puts the bubble below the building, with its tail pointing up,
        // opposite the selection bar's rise of 165.
        var plate = new Bubble(BoxShape.TailUp)
        {
            (pad.StatsName = new Label(Theme.Heading)),
            (pad.StatsDescription = new Label(Theme.Small)),
            new PadFollower(rise: -135f, pointsAtTheBuilding: Bubble.TailLength),
        };
        (pad.Plate, pad.TailLength) = (plate, Bubble.TailLength);
        return new Canvas(SortOrders.Hud + 9) { pad, plate.Sized(width: 360f) }.Named("StatsPad");
    }
}
