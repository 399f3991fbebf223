/*
 * Builds the screen shown while a battle is being arranged: a waiting panel and a network error
 * panel, both hidden at first, on one canvas that takes hits. Build creates the BattleMatchmakerUI
 * and stores both panels in it. WaitingScreen fills a BattleUITextManager with the texts, pictures
 * and bar that change during the search. Cancelling and closing the error go back to the
 * matchmaker as callbacks.
 */
using Stonecrown.Art.Campaign;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Flow;

/// <summary>The search for an opponent, and what is said when it fails. It dims the kingdom even when a battle needs no search.</summary>
internal sealed class MatchmakingView : IPanelView
{
    private const int PicturedUnits = 8;

    /// <summary>
    /// Moves the widget named Glass round a path 52 wide and 36 high, a quarter every 0.6 seconds.
    /// The last key repeats the first, so the loop closes without a jump. The name must match the
    /// one in WaitingScreen, where an outer stack holds the anchor offset and leaves the icon
    /// itself to the clip.
    /// </summary>
    private static readonly AnimationGraph Searching = AnimationGraph.Of(Clip.Loop(2.4f)
        .Move("Glass", (0f, -26f, 0f, 0f), (0.6f, 0f, 18f, 0f), (1.2f, 26f, 0f, 0f),
            (1.8f, 0f, -18f, 0f), (2.4f, -26f, 0f, 0f)));

    public GuiManager.ePanel Panel => GuiManager.ePanel.BATTLESTATE;

    public Node Build(GuiManager gui)
    {
        var matchmaker = new BattleMatchmakerUI();
        // Sorted one below the panel order, so that a canvas at that order comes out above this
        // one.
        return new Canvas(SortOrders.Panel - 1)
        {
            matchmaker,
            (matchmaker.panelConnecting = WaitingScreen(matchmaker).Hidden()),
            (matchmaker.panelError = new Panel("NETWORKERROR_TITLE", matchmaker.OnNetworkErrorClosePanel, width: 600f)
            {
                new Icon("Offline", 96f).Anchored(Anchor.Centre),
                (matchmaker.panelErrorDescription = new Label(Theme.Body)),
            }.Named("NetworkError").Hidden()),
        }.Set(canvas => canvas.TakesHits = true).Named("Matchmaking");
    }

    private static Panel WaitingScreen(BattleMatchmakerUI matchmaker)
    {
        var screen = matchmaker.battleTextManager = new BattleUITextManager
        {
            m_imgSprites = [.. Enumerable.Range(0, PicturedUnits).Select(ForceSlot.PictureOf)],
            m_fillBarLoadingSprite = Theme.Filling(Theme.Orange),
            m_fillBarConnectedSprite = Theme.Filling(Theme.Green),
        };
        // No close handler is passed, which leaves cancelling to the button below, and that button
        // also answers Escape. It shares one 58 high stack with the pulsing battle icon, so the
        // two occupy the same strip.
        return new Panel("MATCHMAKING_TITLE", null, width: 720f)
        {
            screen,
            new Stack(Theme.Portrait)
            {
                new Animator(Searching),
                new Image(HubPictures.Arena).Sized(300f, 300f).Floating(Anchor.Centre, y: 10f),
                new Stack { new Icon("Search", 84f).Named("Glass") }.Anchored(Anchor.Right, -60f),
                new Icon("Compass", 84f).Anchored(Anchor.Left, 60f),
            }.Sized(height: 210f).Set(stage => stage.Clips = true),
            (screen.m_scrollingText = new Label(Theme.Outlined(26f)).Sized(height: 36f)),
            (screen.m_fillBar = new Bar(Theme.Orange, 26f).Set(bar => bar.Glides = false)),
            new Row(spacing: 14f)
            {
                (screen.m_imgUnit = new Image().Sized(84f, 84f)),
                (screen.m_hintText = new Label(Theme.Body) { Align = Align.Start }.Growing()),
            }.Boxed(Theme.Well).Padded(14f, 8f),
            new Stack
            {
                (screen.m_timeAvgWait = new Label(Theme.Small).Anchored(Anchor.Left)),
                (screen.m_timeCurrWait = new Label(Theme.Small).Anchored(Anchor.Right)),
                (screen.m_btnCancel = new TextButton("MATCHMAKING_CANCEL", Theme.Red, matchmaker.OnCancelMatchmaking) { AnswersEscape = true }),
                (screen.m_loadingAnimation = new Icon("Battle", 58f).With(new PulseObject(0.15f))),
            }.Sized(height: 58f),
        }.Named("Searching");
    }
}
