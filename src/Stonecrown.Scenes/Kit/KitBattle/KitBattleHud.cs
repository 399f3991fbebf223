using Stonecrown.Art.Kit.KitBattle;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Scenes.Pieces;
using Node = Stonecrown.Engine.Tree.Node;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>The squad battle's screen: tally, squad buttons, units panel, narrator, status line, test buttons and the end screen.</summary>
internal sealed class KitBattleHud
{
    /// <summary>How far below the screen's top the test buttons stand, under the tally.</summary>
    private const float TestButtonsDepth = 84f;

    private const float TestButtonHeight = 50f;

    private const float TestButtonSpacing = 6f;

    /// <summary>How far below the screen's top the narrator's box stands during the battle, under the tally and the test buttons' two lines.</summary>
    private const float NarratorDepth = TestButtonsDepth + 2f * TestButtonHeight + TestButtonSpacing + 10f;

    /// <summary>
    /// The column that the narrator's box grows down as its lines come and go, its lines wrapped within it; the map is framed
    /// beside it once for all.
    /// </summary>
    private static readonly Vector2 NarratorColumn = new(420f, 380f);

    private Dereda _director = null!;

    public KitBattleHud()
    {
        SquadCounts = [.. Enumerable.Range(0, 4).Select(_ => new Label(Theme.Number, "0"))];
        SelectedLooks = [.. Enumerable.Range(0, 4).Select(squad => (Widget)new Label(Theme.ButtonText, $"Squad {squad + 1}") { Name = "Selected" })];
        UnselectedLooks = [.. Enumerable.Range(0, 4).Select(squad => (Widget)new Label(Theme.Caption, $"Squad {squad + 1}") { Name = "Unselected" })];
        UnitStars = [.. Enumerable.Range(0, 4).Select(_ => new Icon("Star", 26f).Hidden())];
        SquadButtons = [.. Enumerable.Range(0, 4).Select(SquadButton)];
        UnitsPanel = NewUnitsPanel();
        Tally = new StatsBattle();
    }

    public Label[] SquadCounts { get; }

    public Widget[] SelectedLooks { get; }

    public Widget[] UnselectedLooks { get; }

    public Widget[] UnitStars { get; }

    public Widget[] SquadButtons { get; }

    public UnitsPanelBattle UnitsPanel { get; }

    public StatsBattle Tally { get; }

    public Widget[] InterfaceElements { get; private set; } = [];

    public Widget[] MenuPanels { get; private set; } = [];

    public IEnumerable<Node> Nodes { get; private set; } = [];

    /// <summary>Hands the director its screen, once it exists to take the buttons' presses.</summary>
    public Dereda Director(Dereda director)
    {
        _director = director;
        var tally = TallyBar();
        var squads = new Row(spacing: 10f) { Items = SquadButtons }.Sized(4 * 128f + 3 * 10f, 70f).Anchored(Anchor.Bottom, 0f, 16f).Named("SquadButtons");
        var unitsButton = new TextButton(null, Theme.Blue, OpenUnits, "Army").Named("UnitsButton").Anchored(Anchor.BottomLeft, 20f, 16f);
        unitsButton.Text = "Units";
        var retreat = new TextButton(null, Theme.Orange, director.Retreat, "Flag").Named("RetreatButton").Anchored(Anchor.BottomRight, -20f, 16f);
        retreat.Text = "Retreat";
        var optionsButton = new IconButton("Settings", Theme.Wood, OpenOptions).Named("OptionsButton").Anchored(Anchor.TopRight, -20f, -20f);
        var remaining = new Row { new Icon("Army", 30f), (Tally.remainingUnitsNo = new Label(Theme.Number, "0")) }.Boxed(Theme.Plate).Padded(8f)
            .Named("RemainingUnits");
        InterfaceElements = [tally, squads, unitsButton, retreat, optionsButton, remaining];
        var units = UnitsPanelView();
        var options = OptionsView();
        var guide = GuideView();
        MenuPanels = [units, options, guide];
        var narrator = Narrator(out var narratorLine);
        var narratorColumn = new Stack().Sized(NarratorColumn.X, NarratorColumn.Y).Anchored(Anchor.TopLeft, 20f, -NarratorDepth).Named("NarratorColumn");
        narratorColumn.IgnoresPointer = true;
        var mask = Mask();
        var end = EndScreen(director);
        var tests = TestButtons(director);
        var leave = LeaveButton();
        (director.InterfaceElements, director.MenuPanels) = (InterfaceElements, MenuPanels);
        director.DeredaUI = narrator;

        // Up into the tally's corner, which the end screen empties, and clear of the end screen's window.
        director.DeredaUIEndShift = new Vector2(0f, NarratorDepth - 16f);
        director.MissionCompletePanel = end;
        director.NavigationButtons = optionsButton;
        director.TestButtons = tests;
        Nodes =
        [
            new Canvas(SortOrders.Hud) { mask, TopBar(tally, remaining), squads, unitsButton, retreat, optionsButton, tests, leave, narratorColumn }.Named("KitHud"),

            // The narrator speaks over the units panel too, which lies beside it, since its prompts are about that panel.
            new Node("DeredaMsg") { narratorLine, new Canvas(SortOrders.OverPanels) { narrator } },
            new Node("Framing") { new KitMapFraming { Director = director, Around = [tally, remaining, leave, optionsButton, tests, narratorColumn, squads, unitsButton, retreat, guide.Descendant("GuideText") as Widget ?? guide] } },

            // The panel's behaviour stands outside its window, which starts hidden, so that a tap on the map's edge finds it ready.
            new Node("UnitsPanelBattle") { UnitsPanel },
            StatusLine(),
            units, options, guide,
            end,
        ];
        return director;
    }

    private Widget SquadButton(int squad)
    {
        var button = new Button(() => Select(squad))
        {
            new Column(spacing: 2f) { new Stack { SelectedLooks[squad], UnselectedLooks[squad].Hidden() }, SquadCounts[squad] },

            // The immortal's star sits on the button's corner, so that the caption keeps its line.
            UnitStars[squad].Floating(Anchor.TopLeft, -8f, 8f),
        };
        button.Background = Theme.Blue with { Top = KitBattleArt.SquadColours[squad].Lighter(0.2f), Bottom = KitBattleArt.SquadColours[squad] };
        return button.Sized(128f, 70f).Named("Squad" + (squad + 1)).Hidden();
    }

    private void Select(int squad)
    {
        switch (squad)
        {
            case 0: _director.UserSelect0(); break;
            case 1: _director.UserSelect1(); break;
            case 2: _director.UserSelect2(); break;
            default: _director.UserSelect3(); break;
        }
    }

    /// <summary>
    /// The guide hears of the panel first; then, as the kit's battle menu does, input pauses while the panel is open, so that the
    /// guide says nothing new over it.
    /// </summary>
    private void OpenUnits()
    {
        MenuPanels[2].Get<GhostHelperBattle>()?.OnUnits();
        UnitsPanel.ShowRows();
        SwitchPanel(0, isOpen: true);
    }

    private void OpenOptions()
    {
        MenuPanels[2].Get<GhostHelperBattle>()?.OnOptions();
        SwitchPanel(1, isOpen: true);
    }

    private void ClosePanel(int panel)
    {
        SwitchPanel(panel, isOpen: false);
        Relay.Current?.DelayInput();
    }

    private void SwitchPanel(int panel, bool isOpen)
    {
        MenuPanels[panel].Active = isOpen;
        if (Relay.Current is { } relay && !_director.battleOver)
        {
            relay.pauseInput = isOpen;
        }
    }

    private UnitsPanelBattle NewUnitsPanel() => KitUnitRows.Equip(new UnitsPanelBattle
    {
        UnitPrefabs = KitBattleTemplates.UnitPrefabs,
        UnitGroupBt = SquadButtons,
        spawnPointStar0 = KitBattleTemplates.SpawnStars[0],
        spawnPointStarI = KitBattleTemplates.SpawnStars[1],
        spawnPointStarII = KitBattleTemplates.SpawnStars[2],
        spawnPointStarIII = KitBattleTemplates.SpawnStars[3],
    });

    private Widget UnitsPanelView()
    {
        var panel = UnitsPanel;
        var close = new TextButton(null, Theme.Grey, () => ClosePanel(0), "Close").Named("CloseUnits");
        close.Text = "Close";
        panel.closeBt = close;
        var deploy = new TextButton(null, Theme.Green, panel.DeployUnits, "Battle").Named("Deploy");
        deploy.Text = "Deploy";
        panel.deployBt = deploy;
        var rows = panel.Rows = KitUnitRows.Grid(panel, "Party", "Next squad", rowHeight: 30f);
        var window = Titled(new Panel(null, () => ClosePanel(0), width: 980f)
        {
            rows,
            new Row(spacing: 16f) { deploy, close, new Label(Theme.Body, "Assign units to the next squad and tap the map's edge where it lands.") { MaxWidth = 520f } },
        }, "Units");

        // The panel stands at the foot of the screen and neither dims nor blocks the map above it, whose edge takes the taps
        // that mark where the squad lands while its units are chosen.
        window.Background = null;
        window.Window.Anchor = Anchor.Bottom;
        window.Window.Margin = new Insets(20f, 60f, 20f, 8f);
        window.Window.Padding = new Insets(30f, 46f, 30f, 24f);
        return window.Named("KitUnitsPanel").Hidden();
    }

    private Widget OptionsView()
    {
        var leave = new TextButton(null, Theme.Red, WorldsApart.Leave, "Back") { Text = "Exit" };
        var end = new TextButton(null, Theme.Orange, () => { ClosePanel(1); _director.Retreat(); }, "Flag") { Text = "End battle" };
        var sound = new TextButton(null, Theme.Blue, () => SoundFX.Current?.ChangeSound(!(SoundFX.Current?.soundOn ?? true)), "Sound") { Text = "Sound on / off" };
        return Titled(new Panel(null, () => ClosePanel(1), width: 520f)
        {
            new Column(spacing: 12f) { sound, end, leave },
        }, "Options").Named("KitOptionsPanel").Hidden();
    }

    private Widget GuideView()
    {
        var arrowUnits = new Icon("ArrowDown", 64f).Anchored(Anchor.BottomLeft, 60f, 100f).Hidden();
        var arrowOptions = new Icon("ArrowUp", 64f).Anchored(Anchor.TopRight, -36f, -100f).Hidden();
        var text = new Label(Theme.Body, "");
        var guide = new GhostHelperBattle { LbExplain = text, UnitGroupBt = SquadButtons, ArrowsMain = [arrowUnits, arrowOptions], Stars = KitBattleTemplates.GuideStars };
        Tally.GhostHelperBattle = null;
        var canvas = new Canvas(SortOrders.Tutorial)
        {
            guide,
            // Above the squad buttons, which it lights in turn, and below the buildings that it asks the player to pick.
            new Stack { text, new KitGuideBox(text) }.Boxed(Theme.Parchment).Padded(16f).Anchored(Anchor.Bottom, 0f, 100f).Named("GuideText"),
            arrowUnits, arrowOptions,
        }.Named("KitGuide").Hidden();
        Tally.GhostHelperBattle = canvas;
        return canvas;
    }

    private static Widget Narrator(out Messenger line)
    {
        var text = new Label(Theme.Caption with { Colour = Colour.Hex(0x9CFFB0) }, "") { Name = "DeredaText", MaxWidth = NarratorColumn.X - 80f };
        var box = new Stack
        {
            new Row(spacing: 10f, align: Align.Start) { new Icon("Compass", 40f), new Column(spacing: 2f) { new Label(Theme.Number, "Chimera"), text } },
        }.Boxed(Theme.Plate).Padded(12f).Anchored(Anchor.TopLeft, 20f, -NarratorDepth).Named("DeredaUI").Hidden();
        line = new Messenger { ImgMessagesBg = box, TxtMessages = text };
        return box;
    }

    /// <summary>
    /// The status line stands in the top right corner, under the corner's buttons and beside the test buttons: at the top's middle
    /// it covered the tally and the count of units left in the narrowest window.
    /// </summary>
    private static Node StatusLine()
    {
        var text = new Label(Theme.Body, "") { Name = "StatusText", MaxWidth = 320f };
        var box = new Stack { text }.Boxed(Theme.Parchment).Padded(10f).Anchored(Anchor.TopRight, -20f, -TestButtonsDepth).Named("StatusBox").Hidden();
        return new Node("StatusMsg") { new Messenger { ImgMessagesBg = box, TxtMessages = text }, new Canvas(SortOrders.Toast) { box } };
    }

    private static Widget Mask()
    {
        var dark = new Stack().Boxed(new BoxStyle(Colour.Hex(0x061018))).Anchored(Anchor.Fill).Named("DeredaDark");
        var tween = new TweenAlpha { Target = dark, Duration = 1.2f, Strength = 0.85f };
        var holder = new Stack { dark }.Anchored(Anchor.Fill).Named("DeredaMask");
        holder.Add(tween);
        holder.Add(new Dissolve { blackDissolve = dark, tweenDissolve = tween });
        holder.IgnoresPointer = true;
        return holder;
    }

    private Widget TallyBar()
    {
        Tally.goldLb = new Label(Theme.Number, "0");
        Tally.manaLb = new Label(Theme.Number, "0");
        Tally.goldBar = new ProgressBar(Theme.Well, Theme.Gold).Sized(140f, 18f);
        Tally.manaBar = new ProgressBar(Theme.Well, Theme.Purple).Sized(140f, 18f);
        return new Row(spacing: 14f)
        {
            new Row { new Icon("Gold", 32f), new Column(spacing: 2f) { Tally.goldLb, Tally.goldBar } },
            new Row { new Icon("Mana", 32f), new Column(spacing: 2f) { Tally.manaLb, Tally.manaBar } },
        }.Boxed(Theme.Plate).Padded(8f).Named("Tally");
    }

    /// <summary>The count of units left stands beside the tally, whose width it never has to guess.</summary>
    private static Widget TopBar(Widget tally, Widget remaining) => new Row(spacing: 10f) { tally, remaining }.Anchored(Anchor.TopLeft, 20f, -16f).Named("TopBar");

    private Widget EndScreen(Dereda director)
    {
        Label Result() => new(Theme.Heading, "0");
        (director.goldNoLb, director.manaNoLb, director.buildingsDestroyedNoLb, director.unitsLostNoLb, director.unitsRecoveredNoLb, director.unitsLeftNoLb) =
            (Result(), Result(), Result(), Result(), Result(), Result());
        // Lines that hug their icons, so that the six of them, the note and the button fit the window without drawing it smaller.
        ListRow Line(string icon, string what, Label count) =>
            new ListRow { new Icon(icon, 32f), new Label(Theme.Body, what).Growing(), count }.Set(row => (row.MinHeight, row.Padding) = (50f, new Insets(16f, 6f, 12f, 9f)));
        var home = new TextButton(null, Theme.Green, () => Tally.ReturnHome(), "Castle") { Text = "Return to base" };
        var window = Titled(new Panel(null, null, width: 480f)
        {
            Line("Gold", "Gold won", director.goldNoLb),
            Line("Mana", "Mana won", director.manaNoLb),
            Line("Hammer", "Buildings destroyed", director.buildingsDestroyedNoLb),
            Line("Skull", "Units lost", director.unitsLostNoLb),
            Line("Army", "Units brought back", director.unitsRecoveredNoLb),
            Line("Flag", "Units left on the field", director.unitsLeftNoLb),
            new Label(Theme.Small, "Only the units that were never deployed come home; a squad sent out stays on the field.") { MaxWidth = 410f }.Named("LeftOnTheField"),
            home,
        }, "Mission complete");

        // Beside the narrator's box, which the end moves up into the tally's corner: centred, the window ran under it in a narrow window.
        window.Window.Margin = window.Window.Margin with { Left = 20f + NarratorColumn.X + 20f };
        return window.Named("MissionComplete").Hidden();
    }

    /// <summary>
    /// The test buttons, in two lines of even cells: the units' four above the buildings' three. A single line of them runs under the
    /// corner's buttons in the narrowest window, unless its captions shrink past reading.
    /// </summary>
    private static Widget TestButtons(Dereda director)
    {
        TextButton Test(string caption, Action press)
        {
            var button = new TextButton(null, Theme.Wood, press) { Text = caption };
            (button.Caption!.Style, button.MinWidth, button.Height, button.Padding) = (Theme.Caption, 0f, TestButtonHeight, new Insets(10f, 2f, 10f, 7f));
            button.Anchor = Anchor.Fill;
            return button;
        }

        director.AllStopBt = Test(director.allStopText, director.OnAllStop);
        director.AllImmortalBt = Test(director.allImmortalText, director.OnAllImmortal);
        director.AllIndestructibleBt = Test(director.allIndestructibleText, director.OnAllIndestructible);
        return new Grid(columns: 4, spacing: TestButtonSpacing)
        {
            director.AllStopBt, director.AllImmortalBt,
            Test("Selected\nImmortal", director.OnSelectedImmortal), Test("Selected\nMortal", director.OnSelectedMortal),
            director.AllIndestructibleBt,
            Test("Selected\nIndestructible", director.OnSelectedIndestructible), Test("Selected\nDestructible", director.OnSelectedDestructible),
        }.Anchored(Anchor.TopLeft, 20f, -TestButtonsDepth).Named("TestButtons");
    }

    /// <summary>The kit's windows are titled in its own words, not by text keys.</summary>
    public static Panel Titled(Panel panel, string title)
    {
        panel.Title.Text = title;
        return panel;
    }

    private static Widget LeaveButton()
    {
        var leave = new TextButton(null, Theme.Red, WorldsApart.Leave, "Back") { Text = "Leave", AnswersEscape = true };
        return leave.Anchored(Anchor.TopRight, -100f, -20f).Named("Leave");
    }
}
