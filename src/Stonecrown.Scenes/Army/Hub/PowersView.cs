/*
 * Lays out the dragon power picker, which serves both as a panel of its own and as a step of the
 * older force screen. Dress does the shared work: it fills the widget fields of any
 * DragonPowerChoice and takes the back action and the go button from its caller, as those differ
 * between the two uses. Build supplies them for the panel, with a SelectPowersManager handed to
 * the screen and attached to the same node.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub;

internal sealed class PowersView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.AVAILABLEPOWERS;

    /// <summary>
    /// Call this once for a screen, because it appends to availablePowerUps and a second call would
    /// add the buttons again. The "none" text and the details row share one well and are both left
    /// showing here, so it is for the screen to choose between them.
    /// </summary>
    public static Panel Dress(DragonPowerChoice screen, Action onBack, Button go)
    {
        // The buttons are made before the panel, whose grid reads the powerup card of each. With
        // no power-ups the grid is simply empty.
        screen.availablePowerUps.AddRange(Enumerable.Range(0, PowerUpDataManager.GetNumPowerUps()).Select(row => PowerButton(screen, row)));
        return new Panel("POWERS_TITLE", onBack, width: 840f)
        {
            screen,
            new Grid(columns: 5) { screen.availablePowerUps.Select(button => button.powerup) },
            new Stack(Theme.Well)
            {
                (screen.emptyPowerUp = new Text("POWERS_NONE")),
                (screen.selectedPowerUp = new Row(spacing: 20f)
                {
                    (screen.sprIcon = new Portrait(116f, 116f)),
                    new Column(align: Align.Start) { (screen.txtPowerName = new Label(Theme.Heading)), (screen.txtPowerDesc = new Label(Theme.Body)) },
                }.Anchored(Anchor.Left)),
            }.Padded(18f).Sized(height: 152f),
            go,
        };
    }

    public Node Build(GuiManager gui)
    {
        var exits = new SelectPowersManager(gui);
        var screen = new PanelSelectDragonPower(exits);
        // The go button needs the screen for its handler and Dress needs the button, so it is made
        // between the two.
        screen.GoButton = new TextButton("POWERS_CHOOSE", Theme.Green, screen.OnButtonGo, "Tick");
        return Dress(screen, screen.OnBackButton, screen.GoButton).With(exits).Named("Powers");
    }

    /// <summary>
    /// Both images fill the same stack, so the active and inactive pictures lie in the same place
    /// and the screen can swap them without moving the card. The row number is captured for the
    /// click and also names the card.
    /// </summary>
    private static PowerUpsAvialable PowerButton(DragonPowerChoice screen, int row)
    {
        var button = new PowerUpsAvialable
        {
            sprItem_inactive = new Image().Anchored(Anchor.Fill),
            sprItem_active = new Image().Anchored(Anchor.Fill),
            txtItemName = new Label(Theme.Caption),
        };
        var pictures = new Stack { button.sprItem_inactive, button.sprItem_active };
        button.powerup = new ChoiceCard(pictures, button.txtItemName, () => screen.DragonPowerSelected(row)).Named($"Power{row}");
        return button;
    }
}
