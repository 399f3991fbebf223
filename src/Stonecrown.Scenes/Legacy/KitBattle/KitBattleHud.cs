/*
 * Builds the widgets of a battle screen and connects them with the director that runs the battle.
 * This takes two steps: the constructor makes the parts that need no director yet, then Director
 * stores it, builds the rest, hands over the widgets it controls and fills Nodes for the scene.
 * Battle presses go on to the director, Tally or UnitsPanel. The menu windows open and close
 * through SwitchPanel, which also pauses the relay's input. MenuPanels is addressed by position: 0
 * is the units window, 1 the options and 2 the guide.
 */
using System.Globalization;
using Stonecrown.Game.Kit;
using Node = Stonecrown.Engine.Node;

namespace Stonecrown.Scenes.Kit;

/// <summary>The squad battle's screen: tally, squad buttons, units panel, narrator, status line, test buttons and the end screen.</summary>
internal sealed class KitBattleHud
{
    /// <summary>How far below the screen's top the narrator's box stands during the battle, under the tally and the test buttons.</summary>
    private const float NarratorDepth = 184f;

    /// <summary>
    /// Null until Director runs. The squad buttons are built earlier but read this field only when
    /// pressed, so Director must run before a press can reach them.
    /// </summary>
    private Dereda _director = null!;

    /// <summary>
    /// The order matters: SquadButton takes its count, its two looks and its star from the arrays
    /// filled before it, and NewUnitsPanel takes the finished SquadButtons. Either call, moved up,
    /// would meet a property that is still null.
    /// </summary>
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

    /// <summary>
    /// Empty until Director fills it. The mask, the test buttons and the Leave button are not in
    /// it, so what the director does to this group passes them by.
    /// </summary>
    public Widget[] InterfaceElements { get; private set; } = [];

    public Widget[] MenuPanels { get; private set; } = [];

    /// <summary>
    /// Empty until Director has run, so read it only afterwards.
    /// </summary>
    public IEnumerable<Node> Nodes { get; private set; } = [];

    /// <summary>Hands the director its screen, once it exists to take the buttons' presses.</summary>
    public Dereda Director(Dereda director)
    {
        _director = director;
        var tally = TallyBar();
        var squads = new Row(spacing: 10f) { Items = SquadButtons }.Anchored(Anchor.Bottom, 0f, 16f).Named("SquadButtons");
        var unitsButton = new TextButton(null, Theme.Blue, OpenUnits, "Army").Named("UnitsButton").Anchored(Anchor.BottomLeft, 20f, 16f);
        unitsButton.Text = "Units";
        var retreat = new TextButton(null, Theme.Orange, director.Retreat, "Flag").Named("RetreatButton").Anchored(Anchor.BottomRight, -20f, 16f);
        retreat.Text = "Retreat";
        var optionsButton = new IconButton("Settings", Theme.Wood, OpenOptions).Named("OptionsButton").Anchored(Anchor.TopRight, -20f, -20f);
        // The label is stored in the tally as it is laid out, so the number on the screen is the
        // same object that Tally holds.
        var remaining = new Row { new Icon("Army", 30f), (Tally.remainingUnitsNo = new Label(Theme.Number, "0")) }.Boxed(Theme.Plate).Padded(8f)
            .Anchored(Anchor.TopLeft, 400f, -16f).Named("RemainingUnits");
        InterfaceElements = [tally, squads, unitsButton, retreat, optionsButton, remaining];
        var units = UnitsPanelView();
        var options = OptionsView();
        var guide = GuideView();
        // OpenUnits, OpenOptions and the ClosePanel calls use literal positions in this array. Add
        // a new panel at the end, or change those numbers with it.
        MenuPanels = [units, options, guide];
        var narrator = Narrator(out var narratorLine);
        var mask = Mask();
        var end = EndScreen(director);
        var tests = TestButtons(director);
        (director.InterfaceElements, director.MenuPanels) = (InterfaceElements, MenuPanels);
        // The box stands at -184 and the shift set below is 184 - 16 = 168, which brings it to
        // -184 + 168 = -16, the same offset from the top as the tally's.
        director.DeredaUI = narrator;

        // Up into the tally's corner, which the end screen empties, and clear of the end screen's window.
        director.DeredaUIEndShift = new Vector2(0f, NarratorDepth - 16f);
        director.MissionCompletePanel = end;
        director.NavigationButtons = optionsButton;
        director.TestButtons = tests;
        // The narrator has a canvas of its own, sorted one above the rest of the screen, and its
        // messenger stands beside that canvas and not in the box that starts hidden.
        Nodes =
        [
            new Canvas(SortOrders.Hud) { mask, tally, squads, unitsButton, retreat, optionsButton, remaining, tests, LeaveButton() }.Named("KitHud"),
            new Node("DeredaMsg") { narratorLine, new Canvas(SortOrders.Hud + 1) { narrator } },

            // The panel's behaviour stands outside its window, which starts hidden, so that a tap on the map's edge finds it ready.
            new Node("UnitsPanelBattle") { UnitsPanel },
            StatusLine(),
            units, options, guide,
            end,
        ];
        return director;
    }

    /// <summary>
    /// Both captions share one stack, with the selected look showing at first. The button and its
    /// star start hidden, and the units panel and the guide are given these same buttons. Squads
    /// count from 0 but names from 1, so squad 2 is named "Squad3".
    /// </summary>
    private Widget SquadButton(int squad)
    {
        var button = new Button(() => Select(squad))
        {
            new Column(spacing: 2f) { new Stack { SelectedLooks[squad], UnselectedLooks[squad].Hidden() }, SquadCounts[squad] },

            // The immortal's star sits on the button's corner, so that the caption keeps its line.
            UnitStars[squad].Floating(Anchor.TopLeft, -8f, 8f),
        };
        button.Background = Theme.Blue with { Top = SquadBattleArt.SquadColours[squad].Lighter(0.2f), Bottom = SquadBattleArt.SquadColours[squad] };
        return button.Sized(128f, 70f).Named("Squad" + (squad + 1)).Hidden();
    }

    /// <summary>
    /// The director has one method for each squad and takes no index. The constructor makes squads
    /// 0 to 3, so the default branch stands for 3; a fifth button would also land there until it
    /// had a case of its own.
    /// </summary>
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
        SwitchPanel(0, isOpen: true);
    }

    /// <summary>
    /// Keeps the order of OpenUnits: the guide is told before this panel pauses the input.
    /// </summary>
    private void OpenOptions()
    {
        MenuPanels[2].Get<GhostHelperBattle>()?.OnOptions();
        SwitchPanel(1, isOpen: true);
    }

    /// <summary>
    /// The Close button, the window's own close action and "End battle" all come through here, so
    /// that the pause is lifted whichever is used while the battle lasts. Without a relay, only the
    /// window changes.
    /// </summary>
    private void ClosePanel(int panel)
    {
        SwitchPanel(panel, isOpen: false);
        Relay.Current?.DelayInput();
    }

    /// <summary>
    /// The panel is shown or hidden in any case, but the pause is written only if there is a relay
    /// and the battle is not over. After that the flag keeps the value it had, whatever is opened
    /// or closed.
    /// </summary>
    private void SwitchPanel(int panel, bool isOpen)
    {
        MenuPanels[panel].Active = isOpen;
        if (Relay.Current is { } relay && !_director.battleOver)
        {
            relay.pauseInput = isOpen;
        }
    }

    /// <summary>
    /// The panel gets the very array of buttons that the screen shows, so what it does to one of
    /// them is seen there. Its Close and Deploy buttons come later, from UnitsPanelView.
    /// </summary>
    private UnitsPanelBattle NewUnitsPanel() => KitUnitRows.Equip(new UnitsPanelBattle
    {
        UnitPrefabs = KitBattleTemplates.UnitPrefabs,
        UnitGroupBt = SquadButtons,
        spawnPointStar0 = KitBattleTemplates.SpawnStars[0],
        spawnPointStarI = KitBattleTemplates.SpawnStars[1],
        spawnPointStarII = KitBattleTemplates.SpawnStars[2],
        spawnPointStarIII = KitBattleTemplates.SpawnStars[3],
    });

    /// <summary>
    /// Builds the window around the existing UnitsPanel and stores both buttons in it, so that the
    /// behaviour can reach them. Both ways of closing use ClosePanel(0), which keeps the input
    /// pause in step with the window.
    /// </summary>
    private Widget UnitsPanelView()
    {
        var panel = UnitsPanel;
        var close = new TextButton(null, Theme.Grey, () => ClosePanel(0), "Close").Named("CloseUnits");
        close.Text = "Close";
        panel.closeBt = close;
        var deploy = new TextButton(null, Theme.Green, panel.DeployUnits, "Battle").Named("Deploy");
        deploy.Text = "Deploy";
        panel.deployBt = deploy;
        var rows = KitUnitRows.Grid(panel, "Party", "Next squad");
        return Titled(new Panel(null, () => ClosePanel(0), width: 980f)
        {
            new Label(Theme.Heading, "Assign units to the next squad, then tap the edge of the map where it lands."),
            rows,
            new Row(spacing: 16f) { deploy, close },
        }, "Units").Named("KitUnitsPanel").Hidden();
    }

    private Widget OptionsView()
    {
        var leave = new TextButton(null, Theme.Red, WorldsApart.Leave, "Back") { Text = "Exit" };
        // Closes the window before retreating: SwitchPanel leaves the pause alone once battleOver
        // is set, so closing first lifts it whatever Retreat does to that flag.
        var end = new TextButton(null, Theme.Orange, () => { ClosePanel(1); _director.Retreat(); }, "Flag") { Text = "End battle" };
        // Passes the opposite of the present setting. With no SoundFX the whole call is skipped,
        // argument included, and the press does nothing.
        var sound = new TextButton(null, Theme.Blue, () => SoundFX.Current?.ChangeSound(!(SoundFX.Current?.soundOn ?? true)), "Sound") { Text = "Sound on / off" };
        return Titled(new Panel(null, () => ClosePanel(1), width: 520f)
        {
            new Column(spacing: 12f) { sound, end, leave },
        }, "Options").Named("KitOptionsPanel").Hidden();
    }

    /// <summary>
    /// The helper, its text and both arrows live on one canvas, so MenuPanels[2] is both the panel
    /// to show and the place where OpenUnits and OpenOptions find the helper. Tally is given the
    /// same canvas.
    /// </summary>
    private Widget GuideView()
    {
        // Each arrow stands by the button it points to: this one at 60, 100, above the units
        // button at 20, 16, and the next at -36, -100, below the options button at -20, -20.
        var arrowUnits = new Icon("ArrowDown", 64f).Anchored(Anchor.BottomLeft, 60f, 100f).Hidden();
        var arrowOptions = new Icon("ArrowUp", 64f).Anchored(Anchor.TopRight, -36f, -100f).Hidden();
        var text = new Label(Theme.Body, "");
        var guide = new GhostHelperBattle { LbExplain = text, UnitGroupBt = SquadButtons, ArrowsMain = [arrowUnits, arrowOptions], Stars = KitBattleTemplates.GuideStars };
        Tally.GhostHelperBattle = null;
        var canvas = new Canvas(SortOrders.Tutorial)
        {
            guide,
            new Stack { text, new KitGuideBox(text) }.Boxed(Theme.Parchment).Padded(16f).Anchored(Anchor.Top, 120f, -190f).Named("GuideText"),
            arrowUnits, arrowOptions,
        }.Named("KitGuide").Hidden();
        Tally.GhostHelperBattle = canvas;
        return canvas;
    }

    /// <summary>
    /// Returns the hidden box and passes out the messenger that holds it, because they go to
    /// different places: the box to the director and a canvas, the messenger to the node beside
    /// that canvas.
    /// </summary>
    private static Widget Narrator(out Messenger line)
    {
        var text = new Label(Theme.Caption with { Colour = Colour.Hex(0x9CFFB0) }, "") { Name = "DeredaText" };
        var box = new Stack
        {
            new Row(spacing: 10f) { new Icon("Compass", 40f), new Column(spacing: 2f) { new Label(Theme.Number, "Chimera"), text } },
        }.Boxed(Theme.Plate).Padded(12f).Anchored(Anchor.TopLeft, 20f, -NarratorDepth).Named("DeredaUI").Hidden();
        line = new Messenger { ImgMessagesBg = box, TxtMessages = text };
        return box;
    }

    /// <summary>
    /// The messenger sits next to the canvas, outside the box, so hiding the box does not hide the
    /// messenger that refers to it.
    /// </summary>
    private static Node StatusLine()
    {
        var text = new Label(Theme.Body, "") { Name = "StatusText" };
        var box = new Stack { text }.Boxed(Theme.Parchment).Padded(10f).Anchored(Anchor.Top, 0f, -16f).Named("StatusBox").Hidden();
        return new Node("StatusMsg") { new Messenger { ImgMessagesBg = box, TxtMessages = text }, new Canvas(SortOrders.Toast) { box } };
    }

    /// <summary>
    /// The tween and the dissolve work on the same dark sheet but are added to its holder, so they
    /// do not depend on the sheet being shown.
    /// </summary>
    private static Widget Mask()
    {
        var dark = new Stack().Boxed(new BoxStyle(Colour.Hex(0x061018))).Anchored(Anchor.Fill).Named("DeredaDark");
        var tween = new TweenAlpha { Target = dark, Duration = 1.2f, Strength = 0.85f };
        var holder = new Stack { dark }.Anchored(Anchor.Fill).Named("DeredaMask");
        holder.Add(tween);
        holder.Add(new Dissolve { blackDissolve = dark, tweenDissolve = tween });
        // The holder fills the screen, so it must let the pointer through; otherwise it could take
        // presses meant for the battle.
        holder.IgnoresPointer = true;
        return holder;
    }

    /// <summary>
    /// Tally's labels and bars are set before the row is laid out, because the row takes those same
    /// objects and would otherwise be given nulls.
    /// </summary>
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
        }.Boxed(Theme.Plate).Padded(8f).Anchored(Anchor.TopLeft, 20f, -16f).Named("Tally");
    }

    private Widget EndScreen(Dereda director)
    {
        // A function and not one shared label: each call makes a new one, so the five results show
        // five separate numbers. They are assigned before the panel is built, since its lines take
        // them from the director.
        Label Result() => new(Theme.Heading, "0");
        (director.goldNoLb, director.manaNoLb, director.buildingsDestroyedNoLb, director.unitsLostNoLb, director.unitsRecoveredNoLb) =
            (Result(), Result(), Result(), Result(), Result());
        ListRow Line(string icon, string what, Label count) => new() { new Icon(icon, 32f), new Label(Theme.Body, what).Growing(), count };
        var home = new TextButton(null, Theme.Green, () => Tally.ReturnHome(), "Castle") { Text = "Return to base" };
        // No close action is passed, so the window's own way out is the button that calls
        // Tally.ReturnHome.
        return Titled(new Panel(null, null, width: 560f)
        {
            Line("Gold", "Gold won", director.goldNoLb),
            Line("Mana", "Mana won", director.manaNoLb),
            Line("Hammer", "Buildings destroyed", director.buildingsDestroyedNoLb),
            Line("Skull", "Units lost", director.unitsLostNoLb),
            Line("Army", "Units brought back", director.unitsRecoveredNoLb),
            home,
        }, "Mission complete").Named("MissionComplete").Hidden();
    }

    private static Widget TestButtons(Dereda director)
    {
        TextButton Test(string caption, Action press, float width)
        {
            var button = new TextButton(null, Theme.Wood, press) { Text = caption };
            (button.MinWidth, button.Height) = (width, 46f);
            return button;
        }

        // The three "all" buttons take their captions from the director's own texts and are stored
        // on it. The four "selected" ones have fixed captions and are not kept.
        director.AllStopBt = Test(director.allStopText, director.OnAllStop, 96f);
        director.AllImmortalBt = Test(director.allImmortalText, director.OnAllImmortal, 96f);
        director.AllIndestructibleBt = Test(director.allIndestructibleText, director.OnAllIndestructible, 130f);
        // The least widths add up to 768, and six gaps of 6 make it 804. Starting 124 down and 46
        // high, the row ends at 170, which leaves 14 above the narrator's box at 184; a taller
        // button would use up that gap.
        return new Row(spacing: 6f)
        {
            director.AllStopBt, director.AllImmortalBt,
            Test("Selected\nImmortal", director.OnSelectedImmortal, 96f), Test("Selected\nMortal", director.OnSelectedMortal, 96f),
            director.AllIndestructibleBt,
            Test("Selected\nIndestructible", director.OnSelectedIndestructible, 130f), Test("Selected\nDestructible", director.OnSelectedDestructible, 124f),
        }.Anchored(Anchor.TopLeft, 20f, -124f).Named("TestButtons");
    }

    /// <summary>The kit's windows are titled in its own words, not by text keys.</summary>
    public static Panel Titled(Panel panel, string title)
    {
        // The same panel is returned, so that the call can wrap a constructor and be followed by
        // Named and Hidden.
        panel.Title.Text = title;
        return panel;
    }

    private static Widget LeaveButton()
    {
        // Stands 100 in from the right, which leaves the corner to the options button, and is the
        // button here that answers Escape.
        var leave = new TextButton(null, Theme.Red, WorldsApart.Leave, "Back") { Text = "Leave", AnswersEscape = true };
        return leave.Anchored(Anchor.TopRight, -100f, -20f).Named("Leave");
    }
}
