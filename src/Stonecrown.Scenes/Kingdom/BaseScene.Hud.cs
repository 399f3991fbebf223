namespace Stonecrown.Scenes;

internal sealed partial class BaseScene
{
    private static IEnumerable<Node> Interface() =>
    [
        new Node("Relay") { new Relay() },
        new HudView(new GuiManager(), new StatsDisplay()).Build(),
        Notices.Toast(),
        Notices.StatusLine(),
    ];
}
