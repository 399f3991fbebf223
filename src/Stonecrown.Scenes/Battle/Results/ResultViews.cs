using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Results;

/// <summary>What shows when a battle is decided, and the pieces that its panels share.</summary>
internal static class ResultViews
{
    private static AnimationGraph Entrance { get; } = new AnimationGraph()
        .State("GameOverSlideIn", Clip.Once(0.45f).Move("Window", (0f, 0f, 420f, 0f), (0.45f, 0f, 0f, 0f, Ease.Overshoot)));

    public static IEnumerable<Node> Build(PVPGameManager match) =>
    [
        new Node("TrophyWinManager").With(match.m_trophyWinManager = new TrophyWinManger()),
        match.m_endGUIRankPanel = Ladder(match),
        match.m_GUIGameOverPanelWin = VictoryView.Build(match),
        match.m_GUIGameOverPanelLose = Defeat(match),
    ];

    /// <summary>A panel that drops in whenever it is shown, and is left by its own buttons or, given one, by its close.</summary>
    public static Panel Sliding(string? titleKey, BoxStyle ribbon, float width, Action? onClose = null)
    {
        var panel = new Panel(titleKey, onClose, width) { new Animator(Entrance) };
        panel.Title.Background = Theme.Ribbon with { Top = ribbon.Top, Bottom = ribbon.Bottom };
        return panel.Hidden();
    }

    public static Button FightAgain(PVPGameManager match) => new TextButton("PVP_FIGHT_AGAIN", Theme.Orange, match.OnButtonNewBattle, "Battle");

    public static Button Home(PVPGameManager match) => new TextButton("PVP_RETURN_HOME", Theme.Green, match.OnButtonLeaveBattle, "Home");

    public static Row Buttons(PVPGameManager match, Button fightAgain) => Buttons(match, fightAgain, Home(match));

    public static Row Buttons(PVPGameManager match, Button fightAgain, Button home)
    {
        var replay = new TextButton("PVP_VIEW_REPLAY", Theme.Blue, match.OnButtonViewReplay, "Replay");
        match.ReplayButtons.Add(replay);
        return new Row(spacing: 14f) { replay, fightAgain, home };
    }

    public static Widget Rank(PVPGameManager match)
    {
        var rank = new RankDisplay();
        match.m_rankDisplayEndings.Add(rank);
        return RankBadges.Build(rank, 104f, Theme.Small).Boxed(Theme.Card).Padded(8f, 10f).Sized(176f, 196f).Hidden();
    }

    private static Node Ladder(PVPGameManager match)
    {
        var note = new Text("RANK_CANNOT_BE_LOST", Theme.Number);
        match.m_cantLoseRankTxtObj = note;
        return new Canvas(SortOrders.Panel) { RankBadges.Ceremony(match.m_endGUIRankDisplay = new RankDisplay(), note) }
            .Boxed(Theme.Backdrop).Named("RankCeremony").Hidden();
    }

    private static Node Defeat(PVPGameManager match)
    {
        var panel = Sliding(null, Theme.Red, width: 740f);
        match.m_txtLostHeader = panel.Title;
        panel.Body.Holding(
        [
            new Row(spacing: 24f)
            {
                Rank(match),
                (match.m_txtDefeat = new Column(spacing: 0f) { new Icon("Skull", 110f).Anchored(Anchor.Centre), new Text("PVPLOST_DEFEAT", Theme.Title) }),
                (match.m_txtLostText = new Label(Theme.Heading) { Align = Align.Start }.Sized(400f)),
            },
            Buttons(match, match.m_btnFightAgainLose = FightAgain(match)),
        ]);
        return panel.Named("DefeatPanel");
    }
}
