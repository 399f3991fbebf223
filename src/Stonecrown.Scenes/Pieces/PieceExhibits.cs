/*
 * Supplies the exhibits that show the pieces, each a title, a builder and the size and seconds to
 * show it with. The builders compose whole trees from small factories (Purse, Ware, Quest, Priced)
 * that take fixed sample values, so no player state is read. Screens meant to lie over a scene go
 * through OverIsland, which puts a test island beneath them, while Sampler stands on a bare
 * canvas. Hud and Shop are public, so that code outside this class can build the same screens.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Pieces;

/// <summary>The pieces in their states, and made-up screens to judge and to time them by. Their words are samples, not keys.</summary>
public sealed class PieceExhibits : IExhibitor
{
    /// <summary>
    /// Used bare for two exhibits and with " on screen" added for four, which gives two sheet
    /// names.
    /// </summary>
    private const string Sheet = "Widgets";

    /// <summary>
    /// Builders are passed as delegates, so listing the exhibits builds no widgets, and each call
    /// of a builder makes a fresh tree. The same HUD recurs at several shapes, from 640 by 480 to
    /// 1500 by 633, to show how its anchored corners cope with narrow and wide screens.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
    [
        new(Sheet, "Every piece", Sampler) { Size = new(1536f, 864f), Seconds = 0.5f },
        new(Sheet, "A camera's picture in a panel, and confetti", Discovery) { Size = new(854f, 480f), Seconds = 0.6f },
        new(Sheet + " on screen", "A display over the scene", () => OverIsland(Hud())) { Size = new(1280f, 720f), Seconds = 0.5f },
        new(Sheet + " on screen", "4:3", () => OverIsland(Hud(), Shop())) { Size = new(640f, 480f), Seconds = 0.5f },
        new(Sheet + " on screen", "16:9", () => OverIsland(Hud(), Quests())) { Size = new(854f, 480f), Seconds = 0.5f },
        new(Sheet + " on screen", "21:9", () => OverIsland(Hud(), Shop())) { Size = new(1500f, 633f), Seconds = 0.5f },
    ];

    /// <summary>
    /// The HUD is split over two screen canvases because a panel's order, 100, lies between theirs:
    /// the purses at 200 stay bright over an open panel, while everything at 0 is dimmed with the
    /// scene. The two world canvases stand at points in the scene instead of on the screen.
    /// </summary>
    public static Node Hud() => new Node("Hud")
    {
        new Canvas(SortOrders.OverPanels)
        {
            // Purse texts name no cap, so these fractions are free samples.
            new Row(spacing: 14f) { Purse("Stone", Theme.Silver, 0.6f, "2,450"), Purse("Gold", Theme.Gold, 0.8f, "8,120"), Purse("Mana", Theme.Purple, 0.4f, "135") }
                .Anchored(Anchor.TopRight),
        }.Padded(20f),
        new Canvas(SortOrders.Hud)
        {
            Purse("Experience", Theme.Blue, 0.64f, "320 / 500").Sized(220f).Anchored(Anchor.TopLeft),
            new HudButton("Sword", "Battle", Theme.Orange).Anchored(Anchor.BottomLeft),
            new Row(spacing: 12f)
            {
                new Icon("Scroll", 50f),
                new Column(spacing: 4f) { new Label(Theme.Body, "Upgrade a gold mine to level 3"), new Bar(Theme.Green, 18f) { Fraction = 0.66f } },
                new TextButton("Go", Theme.Green) { MinWidth = 80f, Height = 48f },
            }.Boxed(Theme.Parchment).Padded(14f, 10f).Anchored(Anchor.Bottom),
            new Row(spacing: 16f, align: Align.End)
            {
                new HudButton("Scroll", "Quests", Theme.Blue, size: 88f) { new Badge("2") },
                new HudButton("Hammer", "Build", Theme.Green),
            }.Anchored(Anchor.BottomRight),
        }.Padded(20f),
        new WorldCanvas { new Button { new Bubble { new Icon("Gold", 40f) }.Padded(9f) } }.At(10f, 6f, 0f),
        new WorldCanvas { new Bar(Theme.Blue, 24f, "Clock") { Fraction = 0.4f, Text = "2m 14s", Width = 120f } }.At(-20f, 8f, 5f),
    };

    /// <summary>
    /// Eight wares in four columns make two rows. Their order matters: Select passes each position
    /// to Ware, which derives the price, the commodity and the lock from it, so moving a ware
    /// changes all three.
    /// </summary>
    public static Node Shop()
    {
        (string Name, string Icon)[] wares =
        [
            ("Pile of Stone", "StonePackSmall"), ("Cart of Stone", "StonePackLarge"), ("Purse of Gold", "GoldPackSmall"), ("Chest of Gold", "GoldPackLarge"),
            ("Silver Chest", "ChestSilver"), ("Golden Chest", "ChestGold"), ("Dragon Egg", "Egg"), ("Master Builder", "Builder"),
        ];
        // An empty handler, not null, because Panel leaves out the close button when onClose is
        // null.
        return new Panel("Royal Market", () => { }, 940f, 640f)
        {
            // Panel.Add sends both the tabs and the list to the Body column, where the list grows
            // into the height that the tabs leave.
            SampleTabs(),
            new ScrollList { new Grid(columns: 4) { Justify = Align.Stretch, Items = wares.Select((ware, i) => Ware(ware.Name, ware.Icon, i)) } }
                .Boxed(Theme.Well).Growing(),
        };
    }

    /// <summary>
    /// Without a height the window is as tall as its content. The range of four must match the
    /// arrays in Quest, which have no entry for a fifth row.
    /// </summary>
    private static Node Quests() => new Panel("Quests", () => { }, 780f)
    {
        new Label(Theme.Body, "Finish tasks for the crown to earn <color=#9640DE>mana</color> and experience."),
        new ScrollList { Enumerable.Range(0, 4).Select(Quest) }.Boxed(Theme.Well),
    };

    /// <summary>
    /// Shows a live camera picture inside a panel. The null onClose leaves out the close button, so
    /// the row of two buttons is the only one in the window.
    /// </summary>
    private static Node Discovery()
    {
        // One object links both ends: the camera has it as its target and the image shows it. Its
        // 600 by 300 matches the frame, since a 660 window less 30 of padding on each side leaves
        // 600, and the frame is 300 high.
        var view = new CameraPicture(600, 300);
        return OverIsland(
            new Node("Lookout") { LocalPosition = new(0f, 35f, -110f), LocalAngles = new(16f, 0f, 0f) }.With(new Camera { Target = view }),
            new Panel("Land ho!", onClose: null, 660f)
            {
                new Stack(Theme.Portrait) { new Image(view) { Anchor = Anchor.Fill, Fit = PictureFit.Cover } }.Sized(height: 300f).Set(frame => frame.Clips = true),
                new Row(spacing: 20f) { new TextButton("Later", Theme.Blue), new TextButton("Set sail", Theme.Green, icon: "Airship") },
                new Sparks(Theme.Confetti) { PlaysWhenShown = true }.Floating(Anchor.Centre),
            });
    }

    /// <summary>
    /// Puts pieces side by side in contrasting states: enabled and disabled, on and off, chosen and
    /// locked, focused and with a placeholder. A new state of a piece belongs next to its others,
    /// so that they can be compared.
    /// </summary>
    private static Node Sampler() => new Canvas
    {
        new Column(spacing: 20f, justify: Align.Stretch)
        {
            // Of the two priced buttons, 25 is within the purse of 100 and 12,500 is beyond it, so
            // both looks of a price appear.
            new Row(spacing: 14f)
            {
                new TextButton("Confirm", Theme.Green, icon: "Tick"),
                new TextButton("Attack", Theme.Orange, icon: "Sword"),
                new TextButton("Retreat", Theme.Red),
                new TextButton("Level 6", Theme.Green, icon: "Lock") { Interactable = false },
                Priced(eCommodityType.MANA, 25, purse: 100).Set(button => button.Text = "Finish now"),
                Priced(eCommodityType.GOLD, 12_500, purse: 100),
                new IconButton("Info", Theme.Blue) { new Badge() },
                new IconButton("Settings", Theme.Wood) { Interactable = false },
            },
            new Row(spacing: 26f)
            {
                SampleTabs(),
                new CheckBox { IsOn = true }, new CheckBox(), new Switch { IsOn = true }, new Switch(), new SliderBar { Value = 0.65f },
            },
            new Row(spacing: 22f, align: Align.Stretch)
            {
                Ware("Golden Chest", "ChestGold", 0).Boxed(Theme.ChosenCard),
                Ware("Dragon Egg", "Egg", 7),
                new Column(spacing: 12f)
                {
                    new Bar(Theme.Green) { Fraction = 0.7f, Text = "7 / 10" },
                    new Bar(Theme.Orange, icon: "Heart") { Fraction = 0.3f },
                    new Bar(Theme.Red, 12f) { Fraction = 0.5f },
                    new TextBox { Text = "Queen Aldith" }.Set(box => box.Focus()),
                    new TextBox().Set(box => box.Placeholder.Text = "Your name"),
                }.Growing(),
                Texts().Sized(400f),
            },
            new Row(spacing: 22f)
            {
                Quest(0).Sized(640f),
                new[] { FillMode.Clockwise, FillMode.FromLeft, FillMode.FromBottom }
                    .Select(mode => new Image("Gold") { Size = new(64f), Fill = 0.65f, FillMode = mode }),
                new Image("Castle") { Size = new(64f), Part = new Rect(0f, 0.4f, 0.6f, 0.6f), Background = Theme.Portrait },
                new Icon("Sword", 64f) { Angle = 45f, Opacity = 0.5f },
                new Stack(Theme.Highlight) { new Icon("Gift", 56f), new Sparks(Theme.Twinkle) { PlaysWhenShown = true, Anchor = Anchor.Fill } }.Padded(14f),
            },
            new Row(spacing: 26f)
            {
                new Label(Theme.Banner, "Victory!"),
                new Bubble(BoxShape.TailLeft) { new Label(Theme.Body, "Well fought, my liege!") },
                new Row(spacing: 18f) { new Amount(eCommodityType.STONE, 2450), new Amount("Trophy", 31) }.Boxed(Theme.Plate).Padded(16f, 8f),
                new Amount("Population", 12, Theme.Heading),
            },
        }.Boxed(Theme.Window).Padded(34f).Anchored(Anchor.Fill),
    }.Padded(12f);

    /// <summary>
    /// The body line mixes markup with accented and Cyrillic letters to exercise the font as well
    /// as the tags. The title may not wrap, so in the 400 units that Sampler allows it has to
    /// shrink instead.
    /// </summary>
    private static Column Texts() => new(spacing: 6f)
    {
        new Label(Theme.Heading, "A heading"),
        new Label(Theme.Body, "Body text wraps, and may be <color=red>coloured</color>, <b>heavy</b> or <size=14>small</size>: Ærø, Déjà, Привет."),
        new Label(Theme.Small, "A small remark"),
        new Label(Theme.Title, "A title that shrinks to fit its line") { Wraps = false },
    };

    /// <summary>
    /// Adds the island first and then the screens in the order given. Each call builds its own
    /// island, so exhibits share no nodes.
    /// </summary>
    private static Node OverIsland(params Node[] screens) => new Node("Sample") { TestIsland.Build(trees: 60, pitch: 40f, distance: 130f), screens };

    /// <summary>
    /// Fraction and text are separate arguments and nothing here checks one against the other: "320
    /// / 500" needs 0.64 worked out by hand.
    /// </summary>
    private static Bar Purse(string icon, BoxStyle colour, float fraction, string text) =>
        new(colour, 34f, icon) { Width = 180f, Fraction = fraction, Text = text };

    /// <summary>
    /// Each pair is a caption and an icon name. Shop and Sampler each need a set of their own for
    /// their trees, hence a new one on each call.
    /// </summary>
    private static Tabs SampleTabs() => new() { { "Treasure", "Gold" }, { "Army", "Army" }, { "Gardens", "Tree" } };

    /// <summary>
    /// Prices grow with the square of the position: 40, 160, 360 and 640 mana, then 1000, 1440 and
    /// 1960 gold. Against the purse of 1500 only the last of these is too dear.
    /// </summary>
    private static Card Ware(string name, string icon, int index)
    {
        // The eighth ware is the locked sample: grey picture, disabled level button in place of a
        // price, and the locked card's background.
        var isLocked = index == 7;
        return new Card
        {
            new Label(Theme.Heading with { Size = 20f }, name),
            new Portrait(164f, 112f, Content.Load<Picture>(icon)) { IsGrey = isLocked },
            isLocked
                ? new TextButton("Level 9", Theme.Green, icon: "Lock") { Interactable = false }
                : Priced(index < 4 ? eCommodityType.MANA : eCommodityType.GOLD, 40 * (index + 1) * (index + 1), purse: 1500),
        }.Boxed(isLocked ? Theme.LockedCard : Theme.Card);
    }

    /// <summary>
    /// Takes an index from 0 to 3; any other throws on the array lookup. Progress falls as the
    /// index rises: 0 gives a full bar and "4 / 4", 3 gives 0.25 and "1 / 4". Dividing by 4f
    /// matters, as whole-number division would fill every bar. Only the finished quest, index 0,
    /// offers Claim, and the rewards run from 15 to 30.
    /// </summary>
    private static ListRow Quest(int index) => new()
    {
        new Icon(new[] { "QuestBuilding", "QuestArmy", "QuestCampaign", "QuestOther" }[index], 56f),
        new Column(spacing: 4f)
        {
            new Label(Theme.Body, new[] { "Build four homes", "Train four archers", "Win four battles", "Open four chests" }[index]) { Align = Align.Start },
            new Bar(Theme.Green, 24f) { Fraction = 1f - index / 4f, Text = $"{4 - index} / 4" },
        }.Growing(),
        new Amount(eCommodityType.MANA, 15 + 5 * index),
        index == 0 ? new TextButton("Claim", Theme.Green) : new TextButton("Go", Theme.Blue),
    };

    /// <summary>
    /// The lambda sees a PriceButton and so can reach its Price, while callers get a plain Button.
    /// No click handler is passed, so pressing it spends nothing.
    /// </summary>
    private static Button Priced(eCommodityType commodity, int price, int purse) =>
        new PriceButton(commodity).Set(button => button.Price.ShowPrice(price, purse));
}
