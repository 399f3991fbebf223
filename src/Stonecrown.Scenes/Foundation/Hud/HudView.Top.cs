/*
 * Builds the HUD's top edge: level and trophies on the left, purses, wheel, shop and menu on the
 * right, and the worker counters beneath the purses. Build calls TopLeft, TopMid and TopRight and
 * anchors what they return. On the way they fill fields of gui and stats, which thus hold the very
 * widgets on the screen. Then wraps the actions of tray buttons, here and in the bottom left
 * corner.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Hud;

internal sealed partial class HudView
{
    private const float BarHeight = 36f;
    private const float PurseWidth = 176f;

    /// <summary>From the top of the HUD to the row under the bars.</summary>
    private const float SecondRow = 66f;

    /// <summary>
    /// Build also uses this width, to keep the worker counters clear of the three buttons at the
    /// right: 3 * 94 + 4 * 12 = 330.
    /// </summary>
    private const float TopButtonWidth = 94f;

    /// <summary>
    /// Level is 52 high and the trophies 46, so with two gaps of 12 the next free line is at 122,
    /// where the hidden experience strip floats: SecondRow + 56. The parts' column leaves BarHeight
    /// + Gap = 48 at its top for that strip. Change one of these heights and the others must
    /// follow.
    /// </summary>
    private Widget TopLeft() => new Column(Gap, align: Align.Start)
    {
        Level(),
        (gui.XPProgressBar = new Stack(Theme.Plate)
        {
            (gui.XPProgressText = new Label(Theme.Caption) { Width = 320f, Pivot = new(0f, 0.5f) }.Floating(Anchor.Left)),
        }.Sized(0f, BarHeight).Floating(Anchor.TopLeft, y: -SecondRow - 56f).Hidden()),
        (gui.TrophiesButton = new Button(gui.ShowTrophies)
        {
            Counter("Trophy", stats.TxtTrophyCount = new Label(Theme.Number), width: 122f),
        }.Named("Trophies")),
        new Column(Gap, align: Align.Start) { Parts(HudSlot.Left) }.Padded(new Insets(0f, BarHeight + Gap, 0f, 0f)),
    };

    private Widget Level()
    {
        // The bar's own caption serves as the experience text in stats and is switched on for
        // that. Its left margin of 30 makes room for the level's icon, which reaches to 70 while
        // the bar starts at 38.
        var bar = new Bar(Theme.Blue, BarHeight) { Width = 204f, Glides = true };
        (bar.Caption.Active, bar.Caption.Style) = (true, Theme.Outlined(18f));
        bar.Caption.Margin = new Insets(30f, 0f, 8f, 0f);
        (stats.ImgExperienceBar, stats.TxtCurXP) = (bar, bar.Caption);
        return new Stack
        {
            new Button(gui.ShowXPProgressBar) { bar }.Padded(new Insets(38f, 0f, 0f, 0f)).Named("Experience"),
            (gui.LevelButton = new Button(gui.OnButtonXPProgressBar)
            {
                new Icon("Experience", 76f),
                (stats.TxtDragonLevel = new Label(Theme.Outlined(27f)) { Offset = new(0f, -2f) }),
            }.Sized(76f, 76f).Floating(Anchor.Left, x: -6f).Named("Level")),
        }.Sized(height: 52f);
    }

    private Widget TopMid()
    {
        var workers = new Row(spacing: 10f)
        {
            Workers("Builder", eCharacter.Builders),
            Workers("Dwarf", eCharacter.Dwarves),
            Workers("Mage", eCharacter.Mages),
        }.Set(row => row.Margin = new Insets(0f, SecondRow - 4f, 0f, 0f));
        StackedWindows.UnderWindows(() => [workers]);
        return workers;
    }

    private Button Workers(string icon, eCharacter kind)
    {
        // OpenCommodityInfo takes one running number: the purses pass their distance from STONE,
        // and the workers start at 3, so a kind with the value 1 passes 4. The values of
        // eCharacter must keep to that order.
        const int FirstWorkerCounter = 3;
        var count = new Label(Theme.Outlined(19f));
        return new Button(() => gui.OpenCommodityInfo(FirstWorkerCounter + (int)kind)) { Counter(icon, count, width: 104f) }
            .With(new WorkerCounter(kind, count)).Named(kind.ToString());
    }

    /// <summary>
    /// For a width of 122 the track is 104 wide and starts at 18, partly under the icon, which is
    /// 46 wide. Its left padding of 26 brings the number to 44, about where the icon ends.
    /// </summary>
    private static Widget Counter(string icon, Label count, float width) => new Stack
    {
        new Stack(Theme.Track) { count }.Sized(width - 18f, 32f).Padded(new Insets(26f, 0f, 8f, 0f)).Anchored(Anchor.Right),
        new Icon(icon, 46f).Anchored(Anchor.Left),
    }.Sized(width, 46f);

    private Widget TopRight()
    {
        gui.Menu = new HudDrawer { Tray = Tray(Vector2.One, MenuButtons()).Floating(Anchor.TopRight, y: -SmallButton - 8f) };
        gui.MenuButton = TopButton("Menu", "HUD_MENU", Theme.Wood, gui.Menu.Toggle);
        gui.GamblingButton = TopButton("Wheel", "HUD_WHEEL", Theme.Purple, gui.ShowGambling);
        // A grey twin that stands in the same row as the wheel button and explains instead of
        // opening.
        gui.GamblingButtonInactive = TopButton("Wheel", "HUD_WHEEL", Theme.Grey, ExplainWheel).Set(button => button.Icon!.IsGrey = true);
        gui.ShopButton = TopButton("Shop", "HUD_SHOP", Theme.Gold, gui.ShowPurchase);
        // Within the buttons' own tops, clear of the purses' caps just above them.
        gui.MenuButton.Add(gui.MenuBadge = Alert().Floating(Anchor.TopRight, 10f, -2f));
        gui.GamblingButton.Add(gui.GamblingBadge = Alert().Floating(Anchor.TopRight, 10f, -2f));
        gui.ShopButton.Add(gui.ShopBadge = Alert().Floating(Anchor.TopRight, 10f, -2f));
        // Given as a function, so gui's fields are read when it is called, not now.
        StackedWindows.UnderWindows(() => [gui.GamblingButton, gui.GamblingButtonInactive, gui.ShopButton, gui.MenuButton]);
        return new Row(Gap)
        {
            gui.Menu,
            Purses(),
            gui.GamblingButton,
            gui.GamblingButtonInactive,
            gui.ShopButton,
            gui.MenuButton,
            gui.Menu.Tray,
        }.Set(row => row.Margin = new Insets(0f, SecondRow, 0f, 0f));
    }

    /// <summary>The top row's buttons are a little wider than high, so that "Treasure" stands on its button, clear of the Menu beside it.</summary>
    private static HudButton TopButton(string icon, string key, BoxStyle colour, Action? onClick) => new(icon, key, colour, onClick, SmallButton, TopButtonWidth);

    private void ExplainWheel()
    {
        // Unless gui counts the gambling button as active, a press on the grey wheel does nothing.
        if (gui.IsButtonActive("Gambling"))
        {
            PanelMessage.Instance.ShowMessage(TextManager.GetText("HUD_WHEEL_MISSING"));
        }
    }

    /// <summary>They stay bright over panels, where the player is deciding what to spend.</summary>
    private Widget Purses() => new Canvas(SortOrders.OverPanels)
    {
        new Row(Gap + 4f)
        {
            // Each purse gets a setter, so that Purse can store its gauge without knowing which
            // member of stats belongs to its commodity.
            Purse(eCommodityType.STONE, Theme.Silver, gauge => stats.Stone = gauge),
            Purse(eCommodityType.GOLD, Theme.Gold, gauge => stats.Gold = gauge),
            Purse(eCommodityType.MANA, Theme.Purple, gauge => stats.Mana = gauge),
        }.Anchored(Anchor.TopRight),
    }.Padded(Edge).Named("Purses");

    /// <summary>
    /// Builds one purse and gives its widgets to a StockGauge, which handOver passes on. The bar's
    /// button sends the commodity's own enum value to ShowCommodityInfo, but the plus sends its
    /// distance from STONE to OpenCommodityInfo, so STONE gives 0 there.
    /// </summary>
    private Widget Purse(eCommodityType commodity, BoxStyle colour, Action<StockGauge> handOver)
    {
        var bar = new Bar(colour, BarHeight) { Width = PurseWidth };
        (bar.Caption.Active, bar.Caption.Align) = (true, Align.End);
        bar.Caption.Anchor = Anchor.Fill;
        bar.Caption.Margin = new Insets(30f, 0f, 30f, 0f);
        // The captions under the bar are as large as the smallest that still reads in the smallest window, so a full storage's
        // word goes in one line with its cap, where the two cannot meet.
        var full = new Label(Theme.Caption with { Colour = Theme.Unaffordable }, TextManager.GetText("HUD_FULL")) { Wraps = false }.Named("Full").Hidden();
        var cap = new Label(Theme.Caption) { Wraps = false }.Named("Cap");
        var captions = new Row(spacing: 6f) { full, cap }.Floating(Anchor.BottomRight, -30f, -12f);
        var icon = new Icon(Icon.Of(commodity), 54f).Floating(Anchor.Left, x: -2f);
        handOver(new StockGauge(bar, bar.Caption, full, icon) { Cap = cap });
        return new Stack
        {
            new Button(() => gui.ShowCommodityInfo((int)commodity)) { bar }.Padded(new Insets(24f, 0f, 0f, 0f)).Named("Details"),
            icon,
            captions,
            new IconButton("Plus", Theme.Knob, () => gui.OpenCommodityInfo(commodity - eCommodityType.STONE), 32f).Floating(Anchor.Right, x: 6f),
        }.Sized(height: 52f).Named(Icon.Of(commodity) + "Purse");
    }

    private Widget MenuButtons()
    {
        // Close is wrapped in a lambda because this runs before TopRight has assigned gui.Menu:
        // the drawer is looked up at the press. Passing gui.Menu.Close itself would bind it too
        // early.
        Button Entry(string icon, string key, Action action) => Small(icon, key, Theme.Blue, Then(() => gui.Menu.Close(), action));

        // The camera hub is looked up at the press as well, and without a current one the follow
        // button has no effect.
        var buttons = new Grid(columns: 3)
        {
            (gui.ChestButton = Entry("ChestGold", "HUD_CHESTS", gui.ShowChestSelection)),
            (gui.NewsButton = Entry("News", "HUD_NEWS", gui.ShowNewFeed)),
            (gui.StatsButton = Entry("Stats", "HUD_STATS", gui.ShowWorldStats)),
            (gui.FollowCameraButton = Entry("Eye", "HUD_FOLLOW", () => CameraHub.Current?.ActiveShouldCam())),
            (gui.ScreenshotButton = Entry("Camera", "HUD_PHOTO", gui.ShareScreenshot)),
            (gui.OptionsButton = Entry("Settings", "HUD_OPTIONS", gui.ShowOptions)),
        };
        gui.ChestButton.Add(gui.ChestBadge = Alert());
        gui.ChestButton.Add(stats._txtBattleChestTrophies = new Label(Theme.Caption).Floating(Anchor.TopLeft, -4f, 2f));
        gui.NewsButton.Add(gui.NewsBadge = Alert());
        return buttons;
    }

    /// <summary>In the tutorial a tray stays out, or a press on a locked button would take away the one that is pointed at.</summary>
    private Action Then(Action closeTray, Action action) => () =>
    {
        // Asked at each press, so the same button changes its ways when the tutorial ends. The
        // tray closes before the action, which runs either way.
        if (!gui._onBoardingMode)
        {
            closeTray();
        }

        action();
    };
}
