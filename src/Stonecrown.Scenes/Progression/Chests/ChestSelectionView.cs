/*
 * Builds the CHESTSELECTION panel with one stall for each entry of ChestSelectionManager.Types.
 * Stall returns both the widget for the row and the ChestStall through which the manager reaches
 * its parts. Presses go back to the manager with the stall's index.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Progression.Chests;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Progression.Chests;

internal sealed class ChestSelectionView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.CHESTSELECTION;

    public Node Build(GuiManager gui)
    {
        var screen = new ChestSelectionManager();
        (Widget View, ChestStall Stall)[] stalls = [.. ChestSelectionManager.Types.Select((type, idx) => Stall(screen, type, idx))];
        // Stalls keeps the order of Types, so a stall's position here equals the index its buttons
        // pass to the handlers.
        screen.Stalls = [.. stalls.Select(stall => stall.Stall)];
        return new Panel("HUD_CHESTS", gui.HideChestSelection, width: 950f)
        {
            screen,
            new Text("CHESTS_HINT"),
            new Row(spacing: 14f, align: Align.Start) { stalls.Select(stall => stall.View) },
        }.Named("ChestSelection");
    }

    private static (Widget, ChestStall) Stall(ChestSelectionManager screen, string type, int idx)
    {
        // The chest at BattleChest has no advert button: its stall gets null and its footer shows
        // a hint instead.
        var isTimed = idx != ChestSelectionManager.BattleChest;
        var glow = new Stack(Theme.Highlight) { new Sparks(Theme.Twinkle) { PlaysWhenShown = true, Anchor = Anchor.Fill } };
        var advert = isTimed ? new TextButton(null, Theme.Blue, () => screen.OnChestAdPressed(idx), "Advert").Named("ChestAdvert" + idx) : null;
        var stall = new ChestStall(new Icon("Chest" + type, 140f), new Label(Theme.Number), glow, advert);
        var card = new Card("CHEST_" + type.ToUpperInvariant())
        {
            stall.Chest.Anchored(Anchor.Centre),
            stall.Info.Boxed(Theme.Plate).Sized(height: 44f),
        }.Sized(208f);
        (glow.Anchor, glow.IgnoresPointer) = (Anchor.Fill, true);
        // The footer has the same size with a button or a hint, so the stalls stay equally tall.
        var footer = new Stack { advert ?? (Widget)new Text("CHEST_BATTLE_HINT", Theme.Small) }.Sized(208f, 58f);
        // The glow covers the card inside the button, and ignores the pointer so that presses
        // still reach the button.
        return (new Column(spacing: 10f) { new Button(() => screen.OnChestSelected(idx)) { card, glow }.Named(type + "Chest"), footer }, stall);
    }
}
