/*
 * Builds the creatures page of the shop and wires it to a MenuUnit, which receives each label, bar
 * and button that it has to update. The unit number ties everything together: it is the position
 * in the menu's lists, the index into CreatureCards, and the argument of OnBuild and OnCancel.
 * Training makes the queue's places first, then a hidden queue button for each unit, and last the
 * grid of creatures to summon.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.Menus;

internal sealed partial class KitMenusScene
{
    /// <summary>
    /// Shared by the queue's places and the queue buttons, so that a button covers its place
    /// exactly.
    /// </summary>
    private const float SlotWidth = 236f;
    private const float SlotHeight = 104f;

    /// <summary>The creatures tab: the queue's three places with the clock and the finish button, a hint, and the twelve creatures.</summary>
    private static Widget Training(MenuUnit menu)
    {
        // These labels are assigned before the page is laid out, because the column below places
        // the same instances.
        menu.HintLabel = new Label(Theme.Body, "Tap on a unit to summon them and read the description.") { Name = "Hint" };
        menu.TimeLabel = new Label(Theme.Number, "-") { Name = "TimeLeft" };
        menu.FinishPriceLb = new Label(Theme.ButtonText, "-") { Name = "FinishPrice" };
        // Makes one place per type that can queue at once; the first is captioned "Training" and
        // the rest "Waiting".
        menu.QueueSlots.AddRange(Enumerable.Range(0, MenuUnitBase.maxTypes).Select(place =>
            new Stack(Theme.Well) { new Label(Theme.Small, place == 0 ? "Training" : "Waiting") }.Sized(SlotWidth, SlotHeight).Named($"Place{place}")));
        // Every unit gets its queue button up front, hidden and in the first place, so the queue
        // looks empty at the start. The places must exist before this loop, as it indexes the
        // first.
        for (var unit = 0; unit < MenuUnitBase.numberOfUnits; unit++)
        {
            menu.QueueSlots[0].Add(QueueButton(menu, unit));
        }

        // The hint has a fixed height, so a change of its text does not shift the grid below it.
        return new Column(spacing: 10f)
        {
            menu,
            new Row(spacing: 12f)
            {
                menu.QueueSlots,
                new Column(spacing: 6f)
                {
                    new Row(spacing: 6f) { new Icon("Hourglass", 30f), menu.TimeLabel },
                    new Button(menu.FinishNow)
                    {
                        new Row(spacing: 6f) { new Label(Theme.ButtonText, "Finish"), new Icon("Mana", 30f), menu.FinishPriceLb },
                    }.Boxed(Theme.Purple).Padded(new Insets(16f, 2f, 16f, 7f)).Sized(height: 54f).Named("FinishNow"),
                }.Sized(width: 190f),
            },
            menu.HintLabel.Set(label => label.Height = 30f),
            new Grid(columns: 6) { Enumerable.Range(0, MenuUnitBase.numberOfUnits).Select(unit => CreatureButton(menu, unit)) },
        }.Named("CreaturesPage");
    }

    /// <summary>
    /// Appends to three lists in step, so it must run once per unit, in ascending order, for a
    /// unit's name, price and currency to share its number.
    /// </summary>
    private static Button CreatureButton(MenuUnit menu, int unit)
    {
        // The name at the least size that reads in the smallest window, on one line.
        var (name, price, currency) = (new Label(Theme.Heading with { Size = Theme.Small.Size }) { Wraps = false }, new Label(Theme.Heading with { Size = 18f }), new Icon("Gold", 24f));
        menu.CreatureNames.Add(name);
        menu.CreaturePrices.Add(price);
        menu.CreatureCurrencies.Add(currency);
        return new Button(() => menu.OnBuild(unit))
        {
            new Column(spacing: 3f)
            {
                // The picture goes through CreatureCards because the numbers part after the eighth
                // creature: unit 7 uses card 7, but unit 8 uses card 13.
                new Portrait(118f, 76f, Content.Load<Picture>(ForceSlot.PictureOf(CreatureCards[unit]))),
                name,
                new Row(spacing: 4f) { currency, price },
            },
        }.Boxed(Theme.Card).Padded(6f).Sized(width: 140f).Named($"Creature{unit}");
    }

    /// <summary>A queued type: its picture, its count, the front unit's bar, and the cross that has never cancelled anything.</summary>
    private static Widget QueueButton(MenuUnit menu, int unit)
    {
        // The unit is a parameter here, so the cancel handler below keeps its own number; a
        // handler written inside the caller's for loop would share one variable and see its final
        // value.
        var (count, bar) = (new Label(Theme.Number, "0"), new Bar(Theme.Green, 22f));
        menu.Counters.Add(count);
        menu.ProgBars.Add(bar);
        var button = new Stack(Theme.Card)
        {
            new Row(spacing: 8f)
            {
                new Portrait(84f, 60f, Content.Load<Picture>(ForceSlot.PictureOf(CreatureCards[unit]))),
                new Column(spacing: 6f) { new Row(spacing: 2f) { new Label(Theme.Heading, "x"), count }, bar.Sized(width: 110f) },
            },
            new IconButton("Close", Theme.Red, () => menu.OnCancel(unit), 34f).Floating(Anchor.TopRight, 8f, 8f).Named("KitCancel"),
        }.Sized(SlotWidth, SlotHeight).Named($"Queued{unit}").Hidden();
        // Puts the unit's number on the button itself, so it can be read from the widget without
        // searching QueButtons.
        button.Add(new QIndex { objindex = unit });
        menu.QueButtons.Add(button);
        return button;
    }
}
