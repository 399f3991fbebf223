namespace Stonecrown.Scenes;

internal sealed partial class BaseScene
{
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
