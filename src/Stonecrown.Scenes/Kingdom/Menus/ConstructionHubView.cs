/*
 * Offers two ways to build, buildings or decorations, each as a large picture button. Build
 * creates the PanelConstruction that answers both buttons and the close button, and places it in
 * the panel.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Menus;

internal sealed class ConstructionHubView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.CONSTRUCTION;

    public Node Build(GuiManager gui)
    {
        var hub = new PanelConstruction(gui);
        return new Panel("HUD_BUILD", hub.OnBackButton, width: 620f)
        {
            hub,
            new Row(20f)
            {
                Way("HUD_BUILDINGS", BuildingPictures.Of(eBuilding.BuildersHome, 6), hub.OnBuildingsButton),
                Way("SHOP_TAB_DECORATIONS", BuildingPictures.InList(eBuilding.DecorFountain), hub.OnDecorationsButton),
            },
        }.Named("ConstructionPanel");
    }

    /// <summary>
    /// The key serves as the card's caption and as part of the button's name, giving
    /// "ToHUD_BUILDINGS" for the first, so changing a key renames its button. The picture is loaded
    /// while the panel is being built.
    /// </summary>
    private static Button Way(string key, string picture, Action onClick) =>
        new Button(onClick) { new Card(key) { new Portrait(220f, 190f, Content.Load<Picture>(picture)) } }.Named("To" + key);
}
