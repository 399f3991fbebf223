/*
 * Builds the panels for the battle's phases (placement, clock, call to arms, intro fade, waiting
 * notice and debug tools) and registers the player's templates. Phases sorts them into canvases
 * below and above the HUD, and each builder stores its animators and labels in the match
 * controller's fields. The animation graphs are static and shared, while each panel gets its own
 * Animator. The panels slide or fade by named states, so a state's name or a child's name must
 * match on both sides.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle;

// The panels that come and go with the battle's phases.
internal sealed partial class BattleScene
{
    /// <summary>
    /// Used both as the clip's length and as the time of its last key, so the two cannot drift
    /// apart.
    /// </summary>
    private const float SlideSeconds = 0.35f;
    /// <summary>
    /// Upward distance of a panel at rest out of sight; it must exceed the panel's height plus its
    /// gap from the top edge.
    /// </summary>
    private const float OffScreen = 260f;

    /// <summary>The call to arms stands above the middle, clear of the notices that a lesson shows there; the labels of played cards wait for it to go.</summary>
    private const float CallToArmsRise = 110f;

    /// <summary>
    /// The state names are what a caller plays, so renaming one here means renaming it there too.
    /// </summary>
    private static AnimationGraph SetupSlides { get; } = Slides("BattleSetupSlideIn", "BattleSetupSlideOut");

    private static AnimationGraph ClockSlides { get; } = Slides("BattleInProgressSlideIn", "BattleInProgressSlideOut");

    /// <summary>
    /// The tracks find their targets by the names Black and Versus, which FadePanel gives its
    /// children. Black clears in the first 0.7 seconds; the names fade in from 0.4 to 0.8, hold
    /// until 3.9 and are gone at 4.4, so IntroSeconds must not fall below 4.4 if the fade is to
    /// finish.
    /// </summary>
    private static AnimationGraph IntroFade { get; } = new AnimationGraph().State("Waiting", Clip.Rest).State(
        "Fade",
        Clip.Once(PVPGameManager.IntroSeconds)
            .Keyed("Black", Widget.OpacityChannel, (0f, 1f), (0.7f, 0f))
            .Keyed("Versus", Widget.OpacityChannel, (0.4f, 0f), (0.8f, 1f), (3.9f, 1f), (4.4f, 0f)));

    /// <summary>
    /// The text lands from double size in 0.2 seconds, then swells slowly to 1.1 while it fades out
    /// between 1.2 and 1.6.
    /// </summary>
    private static AnimationGraph CallToArms { get; } = AnimationGraph.Of(Clip.Once(1.6f)
        .Scale("", (0f, 2f, 2f, 1f), (0.2f, 1f, 1f, 1f), (1.6f, 1.1f, 1.1f, 1f))
        .Keyed("", Widget.OpacityChannel, (0f, 0f), (0.15f, 1f), (1.2f, 1f), (1.6f, 0f)));

    /// <summary>
    /// Called from Register, so both templates are in the catalogue before a battle scene is built
    /// from it.
    /// </summary>
    private static void RegisterPlayer(Catalogue catalogue)
    {
        // The link is marked as the player's own object, unlike the scene's links, which carry
        // fixed ids.
        catalogue.AddTemplate(PlayerController.TemplatePath, () => new Node { new NetworkLink { IsPlayerObject = true }, new PlayerController() });
        catalogue.AddTemplate(PlacementBarUseTxt.TemplatePath, () =>
        {
            // The component sits in the row whose icon and number it holds, so it can set them
            // without a search.
            var label = new PlacementBarUseTxt();
            return new Row(spacing: 4f) { label, (label.m_SprBG = new Icon("Bolt", 30f)), (label.m_Quantity = new Label(Theme.Number)) }
                .Anchored(Anchor.Top);
        });
    }

    private static IEnumerable<Node> Players(PVPGameManager match)
    {
        // The controller and the tree must hold the same two objects, so they are made once here
        // and placed by index.
        match.m_tempControllers = [new(0), new(1)];
        return [new Node("NetworkEmulation") { new NetworkEmulation(), match.m_tempControllers[0], match.m_tempControllers[1] }];
    }

    /// <summary>
    /// Sort orders settle what covers what: the game state lies just under the HUD, the phase
    /// panels just over it, and the covers just under the pop-up panels. The phase panels ignore
    /// the pointer so that presses reach the HUD beneath them. The input blocker does the opposite
    /// and takes hits across the whole screen while it is shown.
    /// </summary>
    private static IEnumerable<Node> Phases(PVPGameManager match, UIHideManager hider) =>
    [
        match.m_PanelGameState = new Canvas(SortOrders.Hud - 1) { Name = "PanelGameState", IgnoresPointer = true },
        new Canvas(SortOrders.Hud + 1)
        {
            SetupPanel(match, hider),
            ClockPanel(match),
            (match.m_PanelIntro = new Text("BATTLE_CALL_TO_ARMS", Theme.Banner) { new Animator(CallToArms) }.Anchored(Anchor.Centre, 0f, CallToArmsRise).Named("PanelIntro").Hidden()),
        }.Named("PhasePanels").Set(panels => panels.IgnoresPointer = true),
        new Canvas(SortOrders.Panel - 1)
        {
            FadePanel(match),
            (match.m_GUIConnectingToGame = new Row { new Icon("Hourglass"), new Text("BATTLE_WAITING_FOR_OPPONENT", Theme.Title) }
                .Boxed(Theme.Plate).Padded(32f, 18f).Named("ConnectingToGame").Hidden()),
            (match.m_inputBlocker = new Widget { Anchor = Anchor.Fill, TakesHits = true }.Named("InputBlocker").Hidden()),
        }.Named("PhaseCovers"),
        DebugPanels(match),
    ];

    /// <summary>
    /// Positive y is up, so a panel drops in from above and leaves the same way. The slide in ends
    /// at zero, where the slide out begins, so there is no jump between them.
    /// </summary>
    private static AnimationGraph Slides(string slideIn, string slideOut) => new AnimationGraph()
        .State("Hidden", Clip.Once(0f).Move("", (0f, 0f, OffScreen, 0f)))
        .State(slideIn, Clip.Once(SlideSeconds).Move("", (0f, 0f, OffScreen, 0f), (SlideSeconds, 0f, 0f, 0f)))
        .State(slideOut, Clip.Once(SlideSeconds).Move("", (0f, 0f, 0f, 0f), (SlideSeconds, 0f, OffScreen, 0f)));

    /// <summary>
    /// The placement panel hides with the rest of the interface while a cutscene talks. Only its content hides, so that
    /// its slide still plays and remembers where it stands.
    /// </summary>
    private static Widget SetupPanel(PVPGameManager match, UIHideManager hider)
    {
        // Tags are not read in the message, so markup characters in it appear as plain text.
        var content = new Column(spacing: 0f)
        {
            (match.m_MessageText = new Label(Theme.Number) { ReadsTags = false }),
            (match.m_BattleBeginsCountdownText = new Label(Theme.Number with { Colour = Theme.Banner.Colour })),
        }.Boxed(Theme.Plate).Padded(22f, 8f).Anchored(Anchor.Top, 0f, -128f);
        // This is the same hider that the HUD fills, so one call to it covers both.
        hider.m_ObjectsToHide.Add(content);
        return new Stack { (match.m_GUIBattleSetup = new Animator(SetupSlides)), content }.Named("BattleSetup").Anchored(Anchor.Fill);
    }

    /// <summary>
    /// The animator sits in the row itself, so plate, icon and time slide as one. Unlike the
    /// placement panel, the clock is not given to the hider.
    /// </summary>
    private static Widget ClockPanel(PVPGameManager match) => new Row(spacing: 8f)
    {
        (match.m_GUIBattleInProgress = new Animator(ClockSlides)),
        new Icon("Clock", 32f),
        (match.m_BattleDurationText = new Label(Theme.Title) { Name = "BattleClock" }),
    }.Boxed(Theme.Plate).Padded(18f, 6f).Anchored(Anchor.Top, 0f, -12f).Named("BattleInProgress");

    private static Widget FadePanel(PVPGameManager match)
    {
        // A name keeps to one line in a fixed box and its tags are not read, so an odd name cannot
        // restyle or stretch the plaque.
        static Label Plaque(BoxStyle colour) => new Label(Theme.Title) { ReadsTags = false, Wraps = false }.Sized(380f, 68f).Boxed(colour).Padded(20f, 8f);

        // The cover ignores the pointer, so it does not block presses while it fades; blocking is
        // left to the input blocker.
        return new Widget
        {
            (match.m_PanelFade = new Animator(IntroFade)),
            new Row(spacing: 24f)
            {
                (match.m_IntroLeftName = Plaque(Theme.Blue)),
                new Text("BATTLE_VERSUS", Theme.Banner),
                (match.m_IntroRightName = Plaque(Theme.Red)),
            }.Anchored(Anchor.Bottom, 0f, 70f).Named("Versus"),
            new Widget { Anchor = Anchor.Fill, Background = new BoxStyle(Colour.Black) }.Named("Black"),
        }.Anchored(Anchor.Fill).Set(panel => panel.IgnoresPointer = true).Named("PanelFade").Hidden();
    }

    /// <summary>
    /// The whole set starts hidden, and the controller holds each part so that it can show it.
    /// </summary>
    private static Node DebugPanels(PVPGameManager match)
    {
        // Each button captures its own row, which serves as index into ValidUnitTypes, argument to
        // spawn and suffix of the name: the first on the left is SpawnLeft0. DebugCards must not
        // exceed the number of valid types, or the lookup throws.
        static Column Spawners(string side, BoxStyle colour, Action<int> spawn) => new(spacing: 4f)
        {
            Items = [.. Enumerable.Range(0, PVPGameManager.DebugCards).Select(row =>
                new TextButton(BattleUnitInfo.ValidUnitTypes[row].ToString().ToUpperInvariant(), colour, () => spawn(row)).Sized(190f, 46f).Named(side + row))],
        };

        // The CPU panel's offset of -214 below clears the right column: its margin of 12, its
        // width of 190 and a gap of 12.
        var (left, right) = (Spawners("SpawnLeft", Theme.Blue, match.SpawnUnitLeft), Spawners("SpawnRight", Theme.Red, match.SpawnUnitRight));
        left.Add(new TextButton("BATTLE_DEBUG_RELOAD", Theme.Grey, match.ReloadSpreadsheetsAndReset).Sized(190f, 46f));
        left.Add(new TextButton("BATTLE_DEBUG_LEAVE", Theme.Grey, match.OnButtonLeaveBattle).Sized(190f, 46f));
        right.Add(new TextButton("BATTLE_DEBUG_CPU", Theme.Grey, match.CPUDebugToggle).Sized(190f, 46f));
        right.Add(new TextButton("BATTLE_DEBUG_WATCH", Theme.Grey, match.OnButtonKeepWatching).Sized(190f, 46f));
        // Over the end panels, so that a developer can stay and watch once the battle is decided.
        return new Canvas(SortOrders.OverPanels)
        {
            (match.m_LeftPlayerDebug = left.Anchored(Anchor.TopLeft, 12f, -12f).Hidden()),
            (match.m_RightPlayerDebug = right.Anchored(Anchor.TopRight, -12f, -12f).Hidden()),
            (match.m_CPUDebugPanel = new Label(Theme.Caption) { Align = Align.Start }
                .Boxed(Theme.Plate).Padded(14f, 10f).Anchored(Anchor.TopRight, -214f, -80f).Hidden()),
        }.Named("DebugPanels");
    }
}
