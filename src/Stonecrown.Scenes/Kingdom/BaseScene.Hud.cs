/*
 * Lists the nodes of the kingdom's interface: the relay, the HUD, the daily rewards, the treasure
 * store, the news feed and the two kinds of notice.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Progression.Daily;
using Stonecrown.Scenes.Progression.News;
using Stonecrown.Scenes.Services.Shop;

namespace Stonecrown.Scenes.Kingdom;

internal sealed partial class BaseScene
{
    /// <summary>
    /// Each call builds all the nodes at once, in this order, not as the result is enumerated.
    /// </summary>
    private static IEnumerable<Node> Interface() =>
    [
        new Node("Relay") { new Relay() },
        new HudView(new GuiManager(), new StatsDisplay()).Build(),
        DailyRewardsView.Build(),
        TreasureView.Store(),
        NewsView.Feed(),
        Notices.Toast(),
        Notices.StatusLine(),
    ];
}
