/*
 * Builds the panel that lists the worker kinds, one card for each, run by an
 * AvailableUnitsManager. Build first fills the manager's list with the labels and finish button of
 * each kind, and Worker then looks them up there and places them in a card. Names, prices and
 * training times come from the character data when the panel is built, while the counts are labels
 * left for the manager to fill.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Workers;

internal sealed class WorkersView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.AVAILABLEUNITS;

    public Node Build(GuiManager gui)
    {
        var screen = new AvailableUnitsManager(gui);
        // The list below is filled in this order but read by the number of the enum value, so the
        // two must agree: Builders has to be 0, Dwarves 1 and Mages 2. A new kind must go in at
        // the place of its own value.
        eCharacter[] kinds = [eCharacter.Builders, eCharacter.Dwarves, eCharacter.Mages];
        // Each entry holds three labels and a button, which Worker reads as Limit, Free, Busy and
        // Complete. The cast gives the tuple the plain Button type that the list expects.
        screen.m_ProductionListObjects =
        [
            .. kinds.Select(kind => (new Label(Theme.Heading), new Label(Theme.Heading), new Label(Theme.Heading),
                (Button)new TextButton("SHOP_COMPLETE_NOW", Theme.Purple, () => screen.OnCompleteProductionTrainingEarly((int)kind), "Mana").Named("Finish" + kind))),
        ];
        // Three cards of 248 and two gaps of 12 take 768 of the 840 width, so a fourth card would
        // not fit in this row.
        return new Panel("SHOP_HEADING_TRAIN", screen.OnBackButton, width: 840f) { screen, new Row(12f) { kinds.Select(kind => Worker(screen, kind)) } }.Named("WorkersPanel");
    }

    private static Widget Worker(AvailableUnitsManager screen, eCharacter kind)
    {
        static Row Line(string key, Label value) => new Row { new Text(key, align: Align.Start).Growing(), value }.Boxed(Theme.Well).Padded(12f, 2f);

        // Each kind needs a row in the character data, since the result is used without a null
        // check.
        var (row, parts) = (CharacterDataManager.GetCharacterData((int)kind)!, screen.m_ProductionListObjects[(int)kind]);
        // The enum name is part of the picture's path and of the button names, so Dwarves loads
        // PopPanelDwarves. Renaming an enum member means renaming its picture as well.
        return new Card
        {
            new Label(Theme.Heading, row.Name),
            new Portrait(200f, 130f, Content.Load<Picture>("Prefabs/Characters/GUI/PopPanel" + kind)),
            new Column(4f) { Line("WORKERS_LIMIT", parts.Limit), Line("WORKERS_FREE", parts.Free), Line("WORKERS_BUSY", parts.Busy) },
            new Row { row.Prices.Select(price => new Amount(price.Key, price.Amount, Theme.Small)), new Label(Theme.Small, PreHelpers.GetClockString(row.TrainingTime)) },
            new TextButton("WORKERS_NEW_HOME", Theme.Green, () => screen.OnTrainProduction((int)kind), "Home").Named("House" + kind),
            parts.Complete,
        }.Sized(width: 248f);
    }
}
