/*
 * Builds the bar of actions for the selected building. A BuildingSelectManager is created first,
 * because the buttons call its methods and it in turn holds references to the buttons, the harvest
 * requirement and the sound source. Everything visible goes in one row with a PadFollower, so that
 * buttons and requirement move together.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Buildings;

internal sealed class SelectionBarView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.BUIDLING_SELECT;

    public Node Build(GuiManager gui)
    {
        var bar = new BuildingSelectManager
        {
            m_HarvestRequirementTypeSprites = ["Builder", "Dwarf", "Mage", "Soldier"],
            m_AudioBuildingRotated = Content.Load<Sound>("Tick"),
        };
        // Calls on m_BuildingCreator are wrapped in lambdas so that the field is read at the
        // click. This method does not set it, and a direct method reference would bind to whatever
        // it held during building. Upgrade and Pickaxe both open the upgrade panel.
        bar.m_Buttons =
        [
            Action("Rotate", "BAR_ROTATE", Theme.Blue, bar.RotateObject),
            Action("Move", "BAR_MOVE", Theme.Blue, () => bar.m_BuildingCreator.ActivateMovingPad()),
            Action("Upgrade", "BAR_UPGRADE", Theme.Green, gui.ShowUpgrade),
            Action("Remove", "BAR_REMOVE", Theme.Red, bar.OnRemove),
            Action("Tick", "BAR_CONFIRM", Theme.Green, () => bar.m_BuildingCreator.OK()),
            Action("Pickaxe", "BAR_HARVEST", Theme.Green, gui.ShowUpgrade),
            Action("Info", "BAR_INFO", Theme.Wood, bar.OnInfo),
            Action("Close", "BAR_CLOSE", Theme.Red, () => bar.m_BuildingCreator.OKCheck()),
            Action("Back", "BAR_PUT_BACK", Theme.Red, () => bar.m_BuildingCreator.ResetPositionAndCancel()),
            Action("Wheel", "BAR_SPIN", Theme.Gold, gui.ShowGambling),
        ];
        // The assignments inside the row keep the icon and labels within the manager's reach;
        // "Builder" is the icon's starting picture.
        bar.HarvestRequirement = new Row
        {
            (bar.m_HarvestRequirementType = new Icon("Builder", 34f)),
            (bar.m_HarvestRequirementQuantity = new Label(Theme.Number)),
            new Icon("Clock", 30f),
            (bar.m_HarvestRequirementTime = new Label(Theme.Number)),
        }.Boxed(Theme.Plate).Padded(12f, 6f);

        var row = new Row { bar.m_Buttons, bar.HarvestRequirement, new PadFollower(rise: 165f, overTheBuilding: true) };
        // A window opened from the bar, such as the mana popup, would lay its close button over the bar's.
        StackedWindows.UnderWindows(() => [row]);
        // One step above the stats pad, which uses Hud + 9, so the bar is drawn over it where they
        // overlap.
        return new Canvas(SortOrders.Hud + 10) { bar, (bar.m_AudioSource = new SoundSource()), row }.Named("SelectionBar");
    }

    private static HudButton Action(string icon, string key, BoxStyle colour, Action onClick) => new(icon, key, colour, onClick, size: 88f);
}
