namespace Stonecrown.Scenes;

internal sealed partial class BaseScene
{
    private static IEnumerable<Node> Interface(Stats stats) =>
    [
        new Node("Relay") { new Relay() },
        new HudView(new GuiManager(), stats).Build(),
        Notices.Toast(),
        Notices.StatusLine(),
    ];
}
