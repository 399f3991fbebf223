/*
 * Builds the HUD's two bottom corners, which Build anchors in place. Both methods make their
 * buttons, store them and their badges in gui's fields, and return a column of rows. The left
 * corner also has a drawer whose tray holds the building buttons. Most presses go straight to a
 * method of gui.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Hud;

internal sealed partial class HudView
{
    /// <summary>
    /// The row over a corner's big button stands a palm higher, so that a lesson's hand pointing down at the big button from
    /// the window's foot lies between the two, clear of the captions of the buttons above.
    /// </summary>
    private static readonly Insets OverBigButtons = new(0f, 0f, 0f, 34f);

    private Widget BottomLeft()
    {
        // The drawer comes first and its tray after it, because the tray's buttons are bound to
        // that drawer's Close. The tray floats BigButton + 6 = 130 up, over the build button.
        var build = new BuildGUIController { Menu = new HudDrawer() };
        build.Menu.Tray = Tray(Vector2.Zero, BuildButtons(build.Menu)).Floating(Anchor.BottomLeft, y: BigButton + 6f);
        gui.BuildButton = new HudButton("Hammer", "HUD_BUILD", Theme.Green, build.OnButtonBuild, BigButton);
        gui.QuestsButton = Small("Scroll", "HUD_QUESTS", Theme.Blue, () => gui.ShowQuests(true));
        gui.IslandButton = Small("Island", "HUD_ISLANDS", Theme.Blue, gui.ShowChooseIsland);
        gui.ConstructionButton = new IconButton("Construction", Theme.Wood, gui.ConstructionDisplayButton);
        gui._sprConstructionButton = (Content.Load<Picture>("Construction"), Content.Load<Picture>("ConstructionHidden"));
        // Alert returns a hidden badge, and assigning it inside Add lets gui keep the very one
        // that hangs on the button.
        gui.QuestsButton.Add(gui.QuestBadge = Alert());
        // Over the button's own corner, not out towards the build button, whose lesson frames it.
        gui.QuestsButton.Add(gui.NewQuestBadge = Alert(TextManager.GetText("HUD_NEW"), Theme.Green).Floating(Anchor.TopLeft, 2f, 16f));
        gui.IslandButton.Add(gui.IslandBadge = Alert());
        // The controller, the drawer and the tray are added as children too, so that they belong
        // to the tree and not just to each other.
        return new Column(Gap, align: Align.Start)
        {
            build,
            build.Menu,
            new Row(Gap, align: Align.End) { gui.IslandButton, gui.ConstructionButton }.Set(row => row.Margin = OverBigButtons),
            new Row(Gap, align: Align.End) { gui.BuildButton, gui.QuestsButton },
            build.Menu.Tray,
        };
    }

    /// <summary>
    /// Takes the drawer as an argument, since gui.Menu is the other one, at the top right. Outside
    /// the tutorial a press closes this drawer before it runs the action.
    /// </summary>
    private Widget BuildButtons(HudDrawer menu)
    {
        // Wider than high, so that "Buildings" stands on its button.
        Button Entry(string icon, string key, Action action) => new HudButton(icon, key, Theme.Green, Then(menu.Close, action), 104f, width: 116f);

        return new Row(Gap)
        {
            Entry("Home", "HUD_BUILDINGS", () => gui.ShowShop(0)),
            Entry("Decoration", "HUD_DECORATE", gui.ShowDecoration),
        };
    }

    private Widget BottomRight()
    {
        // Battle, army and daily battle all call ShowSelectBattleUnits and differ only in the
        // number: 0, 3 and 2.
        gui.BattleButton = new HudButton("Sword", "HUD_BATTLE", Theme.Orange, () => gui.ShowSelectBattleUnits(0), BigButton);
        gui.ArmyButton = Small("Army", "HUD_ARMY", Theme.Blue, () => gui.ShowSelectBattleUnits(3));
        gui.DragonButton = Small("Dragon", "HUD_DRAGONS", Theme.Red, () => gui.ShowDragonCustomisation(true));
        gui.DailyButton = Small("DailyBattle", "HUD_DAILY", Theme.Orange, () => gui.ShowSelectBattleUnits(2)).Hidden();
        gui.BattleButton.Add(BattleOffer());
        gui.DragonButton.Add(gui.DragonBadge = Alert());
        gui.DailyButton.Add(gui.DailyBadge = Alert());
        gui.DailyButton.Add(gui.TimeToNewDay = new Label(Theme.Caption) { Wraps = false }.Floating(Anchor.Top, y: 44f));
        return new Column(Gap, align: Align.End)
        {
            new Row(Gap) { Parts(HudSlot.Right) },
            new Row(Gap, align: Align.End) { gui.DailyButton, gui.DragonButton }.Set(row => row.Margin = OverBigButtons),
            new Row(Gap, align: Align.End) { gui.ArmyButton, gui.BattleButton },
        };
    }

    /// <summary>The trophy boost that is running, pinned to the battle button.</summary>
    private Widget BattleOffer()
    {
        // The multiplier and the row are added to lists in stats, while the countdown is a single
        // field, set in passing. The x of -124 - 4 = -128 puts the plate to the left of the big
        // button, with a gap of 4.
        var multiplier = new Label(Theme.Number);
        var offer = new Row(spacing: 4f) { new Icon("Trophy", 24f), multiplier, (stats.TxtBattleOfferCountdown = new Label(Theme.Caption)) };
        stats.TxtBattleOfferMultipliers.Add(multiplier);
        stats.BattleOfferButtons.Add(offer);
        return offer.Boxed(Theme.Plate).Padded(6f, 0f).Floating(Anchor.TopRight, x: -BigButton - 4f, y: 8f).Hidden();
    }
}
