using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Results;

/// <summary>The victory panel. Its cards start hidden, and the kind of battle decides which show.</summary>
internal static class VictoryView
{
    private static AnimationGraph TrophyMoves { get; } = new AnimationGraph()
        .State("Still", Clip.Rest)
        .State("Intro", Clip.Once(0.4f).Scale("Count", (0f, 2.2f), (0.25f, 0.9f, Ease.In), (0.4f, 1f)).Scale("Cup", (0f, 1f), (0.25f, 1.15f), (0.4f, 1f)))
        .State("Total", Clip.Once(0.7f).Scale("Count", (0f, 1f), (0.4f, 1.6f), (0.7f, 1.2f)).Scale("Cup", (0f, 1f), (0.3f, 1.3f), (0.7f, 1f)));

    private static AnimationGraph Beckon { get; } = AnimationGraph.Of(Clip.Loop(1f).Scale("", (0f, 1f), (0.5f, 1.1f), (1f, 1f)));

    private static AnimationGraph Emerge { get; } = AnimationGraph.Of(Clip.Once(0.6f).Scale("", (0f, 0.2f), (0.6f, 1f, Ease.Overshoot)));

    public static Node Build(PVPGameManager match)
    {
        var panel = ResultViews.Sliding(null, Theme.Gold, width: 780f);
        match.m_txtWonHeader = panel.Title;
        match.m_TrophyBar = new Bar(Theme.Gold, 36f, "Trophy") { Name = "TrophyBar" }.Hidden();
        match.m_btnWatchVideo = new TextButton("PVPWON_DOUBLE", Theme.Blue, match.OnVideoButtonPressed, "Advert").Hidden();
        var buttons = ResultViews.Buttons(match, match.m_btnFightAgainWin = ResultViews.FightAgain(match), match.m_btnHomeWin = ResultViews.Home(match));
        match.m_EndIcons = [match.ReplayButtons[^1], match.m_btnFightAgainWin];
        panel.Body.Holding(
        [
            new Text("PVPWON_AWARD", Theme.Heading),
            Cards(match),
            LootLeftBehind(match),
            match.m_TrophyBar,
            match.m_WatchAdReward = new Stack { match.m_btnWatchVideo }.Sized(height: 58f).Hidden(),
            Purse(match),
            buttons,
        ]);
        panel.Window.Add(new Sparks(Theme.Confetti) { PlaysWhenShown = true }.Sized(700f, 40f).Floating(Anchor.Top));
        return panel.Named("VictoryPanel");
    }

    private static Row Cards(PVPGameManager match)
    {
        RewardCard[] cards =
        [
            Loot("StonePackMedium", match.FlyingStone = new PVPAwardCommodity()),
            Loot("GoldPackMedium", match.FlyingGold = new PVPAwardCommodity()),
            Dragon(match),
            new RewardCard("ChestVictoryOpen", "PVPWON_BATTLECHEST"),
        ];
        cards[^1].Picture.Add(new Icon("Mana", 44f).Floating(Anchor.BottomRight, 12f));
        match.m_Rewards = [.. cards.Select(card => new PVPRewards(card.Hidden(), card.Picture, card.Amount))];
        var closedChest = new RewardCard("ChestVictory", "PVPWON_OPEN_CHEST");
        closedChest.Picture.Add(new Animator(Beckon));
        closedChest.Amount.Text = "?";
        match.m_btnOpenChest = new Button(match.ButtonOpenChest) { closedChest }.Named("OpenChest").Hidden();
        return new Row(spacing: 16f) { ResultViews.Rank(match), Trophies(match), cards, match.m_btnOpenChest };
    }

    private static Widget Trophies(PVPGameManager match)
    {
        var (card, trophies) = (new RewardCard("Trophy").Sized(230f).Boxed(Theme.ChosenCard), match.m_trophyWinManager);
        card.Picture.Named("Cup").Add(Twinkle());
        trophies.m_txtTrophyCount = card.Amount.Named("Count");
        card.Add(trophies.m_txtTrophyCondition = new Label(Theme.Body) { Wraps = false });
        card.Add(trophies.m_trophyAnim = new Animator(TrophyMoves));
        match.m_TrophiesObj = card.Named("Trophies").Hidden();
        return card;
    }

    private static RewardCard Loot(string picture, PVPAwardCommodity flight)
    {
        var card = new RewardCard(picture, "PVPWON_LOOT");
        card.Add(flight.m_txtAward = new Label(Theme.Title) { flight }.Floating(Anchor.Centre));
        return card;
    }

    private static RewardCard Dragon(PVPGameManager match)
    {
        var card = new RewardCard("Dragon", "PVPWON_NEW_DRAGON").Sized(230f).Boxed(Theme.ChosenCard).Named("DragonWon");
        card.Add(match.m_GUIGameOverOpenChest = new Animator(Emerge) { Enabled = false });
        card.Add(match.m_imgDragonRarity = new Image().Sized(40f, 40f).Floating(Anchor.TopLeft, 6f, -6f));
        card.Picture.Add(Twinkle());
        return card;
    }

    private static Sparks Twinkle() => new(Theme.Twinkle) { PlaysWhenShown = true, Anchor = Anchor.Fill };

    private static Node LootLeftBehind(PVPGameManager match) => match.m_pnlResourcLost = new Row(spacing: 6f)
    {
        new Icon("Warning", 30f),
        new Text("PVPWON_LOOT_LOST"),
        new Icon("Stone", 30f),
        (match.m_stoneOverflowTxt = new Label(Theme.Heading with { Colour = Theme.Bad })),
        new Icon("Gold", 30f),
        (match.m_goldOverflowTxt = new Label(Theme.Heading with { Colour = Theme.Bad })),
    }.Named("LootLeftBehind").Hidden();

    private static Widget Purse(PVPGameManager match)
    {
        static Label Total() => new(Theme.Body) { MinWidth = 64f, Align = Align.Start };

        return new Row(spacing: 6f)
        {
            new Icon("Stone", 28f),
            (match.m_GameOverOutcomeWin_AwardStone = Total()),
            new Icon("Gold", 28f),
            (match.m_GameOverOutcomeWin_AwardGold = Total()),
            new Icon("Mana", 28f),
            (match.m_GameOverOutcomeWin_AwardMana = Total()),
        }.Boxed(Theme.Well).Padded(18f, 5f).Anchored(Anchor.Centre);
    }
}
