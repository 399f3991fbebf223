/*
 * Builds the interface that stays up during a battle: both player panels, the dragon's buttons,
 * the hand of cards, the tools and the surrender prompt. Hud makes the shared components first,
 * then the widgets that take them, and stores the animators and panels that the match controller
 * drives in its fields. Each of the three main groups is wrapped by Sliding, while the hider is
 * given the content inside the wrapper. The surrender prompt is made before the tools, because
 * their button opens it.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Scenes.Battle.Deploy;
using Stonecrown.Scenes.Battle.Hud;
using Stonecrown.Scenes.Battle.Results;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    /// <summary>
    /// Padding round the whole HUD canvas, which keeps the anchored groups off the screen's edge.
    /// </summary>
    private const float EdgeGap = 12f;

    private static IEnumerable<Node> Hud(PVPGameManager match, PVPDataTransfer record, UIHideManager hider)
    {
        // The army and the hand's view must share this one manager, or cards would be loaded into
        // one list and shown from another.
        var hand = new BattleUnitScrollListManager();

        // The army loads the hand-off record, which the controller reads as it is created.
        var army = new PVPBattleUnitsManager { Order = -10, m_PVPDataTransfer = record, m_BattleUnitScrollListManager = hand };
        // An Order of 10 puts the buttons' component after the army, whose Order is -10.
        var (dragon, buttons) = (new SpecialAttackController(), new PowerUpAction { Order = 10 });
        var surrender = SurrenderPrompt(match);
        // Loaded while the scene is being built, so the template must be in the catalogue by then.
        match.m_WallDamageUIIndicatorPrefab = Content.Load<Template>(PlayerPanelView.WallDamageTemplate);

        // The raider's loot plate hangs from a column round the panel, as the opponent's does: the panel is drawn as a still picture
        // of its own bounds, which would cut away whatever hangs below it.
        var own = new Column(spacing: 5f) { PlayerPanelView.Build(match.LeftPanel = new PlayerPanel(), Theme.Blue) }.Anchored(Anchor.TopLeft).Named("LeftPlayerPanel");
        var theirs = Opponent(match).Anchored(Anchor.TopRight).Named("RightPlayerPanel");
        // Both columns must exist by now, since the gauges are added to them.
        RaidView.AddGauges(match, own, theirs);
        // Building each button also hands its dial to the dragon's controller, and the assignments
        // here give the same widgets to PowerUpAction.
        var powers = new Row(spacing: 6f, align: Align.End)
        {
            (buttons.btnDragonBreath = DragonButtons.Breath(dragon)),
            (buttons.btnDragonPower = DragonButtons.Power(dragon, match.OnPowerUpPressed)),
        }.Anchored(Anchor.BottomLeft, y: 4f);
        var tools = Tools(match, surrender).Anchored(Anchor.BottomRight);
        // Powers and tools sit in the lower group, so they slide and hide with the hand, yet
        // PVPUIHandler also moves them sideways on their own.
        var lower = new Stack { powers, tools, HandView.Build(army, hand).Anchored(Anchor.Bottom, 36f) }.Anchored(Anchor.Fill);

        // The surrender prompt is not on this list and stands outside the canvas, so it neither
        // hides nor slides with the HUD.
        hider.m_ObjectsToHide.AddRange([own, theirs, lower]);
        return
        [
            new Node("PVPBattleUnitsManager") { army },
            new Node("PVPPowerUpAction") { dragon, buttons },
            new Canvas(SortOrders.Hud)
            {
                hider,
                new PVPUIHandler { ItemsToMoveLeft = [own, powers], ItemsToMoveRight = [theirs, tools] },
                Sliding("LeftPlayer", own, match.m_GUILeftPlayer = Slide(new(-440f, 0f), "LeftPlayerSlideIn", "LeftPlayerSlideOut")),
                Sliding("RightPlayer", theirs, match.m_GUIRightPlayer = Slide(new(440f, 0f), "RightPlayerSlideIn", "RightPlayerSlideOut")),
                Sliding("LowerHud", lower, match.m_GUIGameOverHideLower = Slide(new(0f, -260f), "ScrollListSlideIn", "GameOver")),
            }.Named("BattleHud").Padded(EdgeGap),
            surrender,
        ];
    }

    /// <summary>Hiding the interface hides only the content, so that a slide remembers where it stands.</summary>
    private static Widget Sliding(string name, Widget content, Animator slide) => new Stack { slide, content }.Named(name).Anchored(Anchor.Fill);

    /// <summary>
    /// The three states share one offset, so the way in starts where the way out ends. With an
    /// offset of (-440, 0), the slide in runs from x = -440 to 0 in 0.45 seconds, and the slide out
    /// returns there in 0.35. No transition links the states, so each has to be played by name.
    /// </summary>
    private static Animator Slide(Vector2 away, string slideIn, string slideOut) => new(new AnimationGraph()
        .State("Away", Clip.Once(0f).Move("", (0f, away.X, away.Y, 0f)))
        .State(slideIn, Clip.Once(0.45f).Move("", (0f, away.X, away.Y, 0f), (0.45f, 0f, 0f, 0f, Ease.Out)))
        .State(slideOut, Clip.Once(0.35f).Move("", (0f, 0f, 0f, 0f), (0.35f, away.X, away.Y, 0f, Ease.In))));

    /// <summary>
    /// Building the column also fills the controller's right panel, rank icon and used-power icon;
    /// the last starts hidden.
    /// </summary>
    private static Widget Opponent(PVPGameManager match) => new Column(spacing: 5f)
    {
        PlayerPanelView.Build(match.RightPanel = new PlayerPanel(), Theme.Red, PlayerPanelView.Rank(match.m_RightPlayerRankIcon = new RankDisplay())),
        PlayerPanelView.CpuForce(),
        (match.m_RightPlayerPowerupUsed = new Icon("Dragon").Floating(Anchor.TopLeft, -44f).Hidden()),
    };

    /// <summary>
    /// The camera button looks up CinematicCams.Instance when pressed, so the instance need not
    /// exist while the HUD is built.
    /// </summary>
    private static Widget Tools(PVPGameManager match, Node surrender) => new Row(spacing: 8f)
    {
        new IconButton("Chat", Theme.Green, match.OnButtonSendMessage).Named("BattleChat"),
        new IconButton("Camera", Theme.Blue, () => CinematicCams.Instance.ToggleCinematicCam()),
        (match.m_optionsPanel = new IconButton("Surrender", Theme.Red, () => surrender.Active = true)),
    }.Named("BattleTools").Set(row => row.IsMostlyStill = true);

    private static Node SurrenderPrompt(PVPGameManager match)
    {
        // The prompt component lives inside the panel it controls; the panel's own close and the
        // fight-on button both call Close, and only the red button calls Confirm.
        var prompt = new SurrenderPrompt();
        return new Panel("BATTLE_SURRENDER", prompt.Close, width: 520f)
        {
            prompt,
            new Text("BATTLE_SURRENDER_QUESTION"),
            new Row(spacing: 16f)
            {
                new TextButton("BATTLE_FIGHT_ON", Theme.Green, prompt.Close),
                new TextButton("BATTLE_SURRENDER", Theme.Red, prompt.Confirm).Named("ConfirmSurrender"),
            },
        }.Named("SurrenderPrompt").Hidden();
    }
}
