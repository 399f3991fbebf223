using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Video;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Results;

/// <summary>A replay's choice, buttons, title cards and closing panel.</summary>
internal static class ReplayViews
{
    private const float Below = -140f;

    private static AnimationGraph Slides { get; } = new AnimationGraph()
        .State("Away", Clip.Once(0f).Move("", (0f, 0f, Below, 0f)))
        .State("ReplayActionsSlideIn", Clip.Once(0.4f).Move("", (0f, 0f, Below, 0f), (0.4f, 0f, 0f, 0f, Ease.Out)))
        .State("ReplayActionsSlideOut", Clip.Once(0.4f).Move("", (0f, 0f, 0f, 0f), (0.4f, 0f, Below, 0f, Ease.In)));

    public static IEnumerable<Node> Build(PVPGameManager match) =>
    [
        new Node("VideoRecorder").With(match.m_VideoRecorder = new ScreenRecorder()),
        new Canvas(SortOrders.Hud + 3)
        {
            Actions(match),
            (match.m_PanelFadeBG = new Stack(new BoxStyle(Colour.Black)) { IgnoresPointer = true }.Anchored(Anchor.Fill).Hidden()),
            (match.m_VideoReplayIntro = Intro(match)),
            (match.m_VideoReplayOutro = Outro(match)),
            (match.HighlightsCover = new Button(match.OnButtonExitReplay) { ShowsFeedback = false, AnswersEscape = true, ClickSound = null }
                .Anchored(Anchor.Fill).Named("HighlightsCover").Hidden()),
        }.Named("ReplayOverlay"),
        match.m_GUIBattleReplayOptions = Choice(match),
        match.m_GUIBattleFinishedReplayPanel = Finished(match),
    ];

    private static Widget Actions(PVPGameManager match) => new Row(spacing: 12f)
    {
        (match.m_GUIBattleReplay = new Animator(Slides)),
        new TextButton("REPLAY_FORWARD_5", Theme.Blue, () => match.OnButtonReplayFastForward(5), "FastForward"),
        new TextButton("REPLAY_FORWARD_30", Theme.Blue, () => match.OnButtonReplayFastForward(30), "Skip"),
        new TextButton("REPLAY_STOP", Theme.Red, match.OnButtonExitReplay, "Stop") { AnswersEscape = true },
    }.Boxed(Theme.Plate).Padded(14f, 12f).Anchored(Anchor.Bottom, y: 14f).Named("ReplayActions");

    private static Label Plaque(BoxStyle colour) =>
        new Label(Theme.Title) { ReadsTags = false, Wraps = false }.Sized(380f, 68f).Boxed(colour).Padded(20f, 8f);

    private static Widget TitleCard(string name, params Widget[] lines) => new Stack(Theme.Backdrop)
    {
        new Column(spacing: 16f, align: Align.Centre) { new Icon("Logo").Sized(380f, 270f), lines },
    }.Anchored(Anchor.Fill).Named(name).Hidden();

    private static Widget Intro(PVPGameManager match) => TitleCard("ReplayIntro", new Row(spacing: 24f)
    {
        (match.m_VideoReplayIntroPlayerName1 = Plaque(Theme.Blue)),
        new Text("BATTLE_VERSUS", Theme.Banner),
        (match.m_VideoReplayIntroPlayerName2 = Plaque(Theme.Red)),
    });

    private static Widget Outro(PVPGameManager match)
    {
        var flag = match.m_VideoReplayOutroCountryFlag = new CountryFlag { Cloth = new Image().Sized(78f, 52f), Letters = new Label(Theme.Title) };
        return TitleCard(
            "ReplayOutro",
            new Text("REPLAY_WINNER", Theme.Banner),
            new Row(spacing: 16f) { new Stack { flag, flag.Cloth, flag.Letters }, (match.m_VideoReplayOutroPlayerName = Plaque(Theme.Gold)) });
    }

    private static Node Choice(PVPGameManager match)
    {
        static Widget Option(string icon, string key, Action choose) => new Card
        {
            new Icon(icon, 96f).Anchored(Anchor.Centre),
            new Text(key + "_HINT", Theme.Small).Sized(height: 70f),
            new TextButton(key, Theme.Green, choose),
        }.Sized(290f);

        var options = new Row(spacing: 18f)
        {
            Option("Play", "REPLAY_FULL_BATTLE", match.OnButtonSelectReplayType_FullBattle),
            Option("Video", "REPLAY_HIGHLIGHTS", match.OnButtonSelectReplayType_BattleHighlights),
        };
        // Before the choice, closing leaves the replay for home, as the finished panel's home button does.
        return ResultViews.Sliding("REPLAY_TITLE", Theme.Blue, width: 680f, match.OnButtonLeaveBattle).Holding(options).Named("ReplayOptions");
    }

    private static Node Finished(PVPGameManager match)
    {
        match.m_ShareReplayButton = new TextButton("REPLAY_SHARE", Theme.Blue, match.OnButtonShareReplay, "Share").Hidden();
        var again = new TextButton("REPLAY_AGAIN", Theme.Blue, match.OnButtonViewReplay, "Replay");
        return ResultViews.Sliding("REPLAY_FINISHED", Theme.Blue, width: 760f)
            .Holding(match.m_ShareReplayButton, new Row(spacing: 14f) { again, ResultViews.FightAgain(match), ResultViews.Home(match) })
            .Named("ReplayFinished");
    }
}
