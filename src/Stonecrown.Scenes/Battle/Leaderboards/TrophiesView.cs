/*
 * Builds the trophies panel: three mode buttons beside a leaderboard and a battle history. Build
 * creates the TrophiesManager, whose methods answer the buttons, and Board and History store their
 * rows and notices in it. Standing and Battle lay out a single row round its display component,
 * which keeps references to the labels and pictures it has to fill. Rows are made in fixed numbers
 * and without any scores or battles in them.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Leaderboards;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Battle.Leaderboards;

internal sealed class TrophiesView : IPanelView
{
    private const int Rows = 20, Battles = 5;

    private static readonly BoxStyle OwnRow = Theme.Blue with { Radius = 14f, Gloss = 0f };
    private static readonly BoxStyle OtherRow = Theme.Wood with { Radius = 14f, Gloss = 0f };

    public GuiManager.ePanel Panel => GuiManager.ePanel.TROPHIES;

    public Node Build(GuiManager gui)
    {
        var screen = new TrophiesManager
        {
            _activeButtonColours = [Theme.Wood, Theme.Gold],
            _positionColor = [Palette.Gold, Palette.Silver, Colour.Hex(0xFFA866), Colour.White],
        };
        // The same three buttons go into the column and get a highlight from ChosenMark.On, so
        // they are kept in an array. The highlights follow its order: index 0 marks the ranked
        // board, 1 the trophies and 2 the history.
        Button[] modes =
        [
            new HudButton("Star", "BOARD_RANKED", Theme.Blue, () => screen.ToggleRankedDisplay(true)),
            new HudButton("Trophy", "BOARD_TROPHIES", Theme.Blue, () => screen.ToggleRankedDisplay(false)),
            new HudButton("Book", "BOARD_HISTORY", Theme.Blue, () => screen.ShowBattleHistory(true)),
        ];
        screen.m_highlightRect = [.. modes.Select(ChosenMark.On)];
        return new Panel("BOARD_TITLE", screen.OnCloseButtonPressed, width: 960f, height: 660f)
        {
            screen,
            new Row(spacing: 18f, align: Align.Stretch)
            {
                new Column(spacing: 16f) { modes },
                (screen.m_leaderboardDisplay = Board(screen).Growing()),
                (screen.m_battleHistoryDisplay = History(screen).Growing()),
            }.Growing(),
        }.WithInfo(9).Named("TrophiesPanel");
    }

    private static Column Board(TrophiesManager screen)
    {
        screen._toggleLeaderboardBtns =
        [
            new TextButton("BOARD_NEARBY", Theme.Wood, screen.UpdateAroundScores, "Player"),
            new TextButton("BOARD_TOP", Theme.Wood, screen.UpdateTopScores, "Crown"),
            new TextButton("BOARD_LIKES", Theme.Wood, screen.UpdateTopLikes, "Like"),
        ];
        // The displays have to exist before the scroll list, which wraps each one in a row. The
        // player's own display stays outside the list, so it remains in view however far the list
        // is scrolled.
        screen.m_TrophyListObjects = [.. Enumerable.Range(0, Rows).Select(_ => new LeaderboardDisplay())];
        screen.m_playerScore = new LeaderboardDisplay { m_player = true };
        // The index is captured for each row, so Row3 calls PreviewIsland(3). The order of
        // m_TrophyListObjects therefore decides which player is visited.
        screen.m_TrophysScrollListRect = new ScrollList(spacing: 6f)
        {
            screen.m_TrophyListObjects.Select((row, index) => Standing(row, () => screen.PreviewIsland(index)).Named($"Row{index}")),
        };
        return new Column(spacing: 8f)
        {
            new Row(spacing: 10f) { screen._toggleLeaderboardBtns },
            (screen.m_noStarsPrompt = new Text("BOARD_NO_STARS")),
            new Stack(Theme.Well)
            {
                screen.m_TrophysScrollListRect.Padded(8f).Anchored(Anchor.Fill),
                (screen.LoadingNotice = new Text("BOARD_LOADING")),
                (screen.EmptyBoardNotice = new Text("BOARD_EMPTY")),
            }.Growing(),
            new Text("BOARD_OWN_PLACE", Theme.Small),
            Standing(screen.m_playerScore, visit: null).Boxed(OwnRow).Named("OwnRow"),
        };
    }

    /// <summary>
    /// Both background styles go to every row, the player's own included, so a display has either
    /// at hand. The visit callback is null for the player's own row, which leaves its button with
    /// nothing to call.
    /// </summary>
    private static Widget Standing(LeaderboardDisplay row, Action? visit)
    {
        (row.m_playerPanelColor, row.m_regPanelColor) = (OwnRow, OtherRow);
        // Filled stars lie inside empty ones, so hiding a filled star leaves its empty place still
        // drawn.
        row.m_stars = [.. Enumerable.Range(0, 3).Select(_ => new Icon("Star", 24f))];
        var stars = new Row(spacing: 0f) { row.m_stars.Select(star => new Icon("StarEmpty", 24f) { star }) };
        // Fixed stacks keep the columns in line. The medal takes 0 to 50 of the 126, and the three
        // stars of 24, ending 76 past it, take 54 to 126. The visit button has a 48 square stack
        // of its own, so hiding the button does not shift the row.
        return row.m_imgPanelBG = new ListRow
        {
            row,
            (row.m_txtPosition = new Label(Theme.Outlined(26f)) { Width = 56f, Wraps = false }),
            new Stack { (row.m_imgRank = new Icon("Medal", 50f) { stars.Floating(Anchor.Right, x: 76f) }.Anchored(Anchor.Left)) }.Sized(126f, 50f),
            (row.m_txtName = new Label(Theme.Number) { Align = Align.Start, ReadsTags = false, Wraps = false }.Growing()),
            (row.m_imgTrophy = new Icon("Trophy")),
            (row.m_imgLike = new Icon("Like")),
            (row.m_txtTrophies = new Label(Theme.Number) { Width = 70f, Align = Align.Start, Wraps = false }),
            new Stack { (row.m_previewIslandBtn = new IconButton("Island", Theme.Green, visit, 48f).With(new PulseOnce()).Named("Visit")) }.Sized(48f, 48f),
        }.Padded(new Insets(10f, 4f, 10f, 8f));
    }

    /// <summary>The newest battle is at the bottom, as in a log.</summary>
    private static Stack History(TrophiesManager screen)
    {
        screen.m_battleDisplays =
        [
            .. Enumerable.Range(0, Battles).Select(_ => new BattleDisplay
            {
                _textColourVictory = Palette.Gold,
                _textColourDefeat = Colour.Hex(0xFF9C8A),
                _bgColorVictory = Colour.Hex(0xC8F0A0),
            }),
        ];
        // Reverse yields a new sequence and leaves m_battleDisplays as it was, so index 0 is the
        // lowest row: from the top they run 4, 3, 2, 1, 0.
        return new Stack(Theme.Well)
        {
            new Column(justify: Align.Start) { screen.m_battleDisplays.Reverse().Select(Battle) }.Anchored(Anchor.Fill),
            (screen.NoBattlesNotice = new Text("BOARD_NO_BATTLES")),
        }.Padded(10f);
    }

    private static Stack Battle(BattleDisplay row)
    {
        static Label Name() => new(Theme.Heading with { Size = 20f }) { ReadsTags = false, Wraps = false };

        // Both name columns are 212 wide, so the outcome, which grows into the space between them,
        // stays centred. Padding of 10 above and below leaves 82 of the 102 height for the 76 high
        // portraits.
        return new Stack
        {
            row,
            (row._battleDetailPanel = new Stack(Theme.Card).Floating(Anchor.Fill)),
            new Row(spacing: 12f)
            {
                DragonBadge.Of(row._player1Dragon = new Portrait(76f, 76f), row._player1DragonType = new Image()),
                new Column { (row._playerName = Name()), (row._playerHealthFill = new Bar(Theme.Blue, 18f)) }.Sized(212f),
                (row._outcome = new Label(Theme.Outlined(26f)).Growing()),
                new Column { (row._opponentName = Name()), (row._opponentHealthFill = new Bar(Theme.Red, 18f)) }.Sized(212f),
                DragonBadge.Of(row._player2Dragon = new Portrait(76f, 76f), row._player2DragonType = new Image()),
            }.Anchored(Anchor.Fill),
        }.Padded(14f, 10f).Sized(height: 102f);
    }
}
