namespace Stonecrown.Scenes;

internal sealed partial class BattleScene
{
    /// <summary>The scripted battles' pointers and frames, and the cutscenes that frame them.</summary>
    private static IEnumerable<Node> Tutorial(PVPGameManager match) => [.. BattleTutorialView.Build(match), .. BattleCutsceneView.Build(match)];
}
