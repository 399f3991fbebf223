namespace Stonecrown.Scenes;

internal sealed partial class BaseScene
{
    /// <summary>The player's state wakes before everything else in the kingdom, and the save is read after everything else.</summary>
    private static IEnumerable<Node> Player() =>
    [
        new Node("Stats") { new Stats { Order = -100 } },
        new Node("TransData") { new TransData() },
    ];
}
