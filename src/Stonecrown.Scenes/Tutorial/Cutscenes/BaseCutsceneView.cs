namespace Stonecrown.Scenes;

/// <summary>The new player's cutscene in the kingdom: camera flights, the three speakers in close-up, the fader and the speech panel.</summary>
internal static class BaseCutsceneView
{
    public static IEnumerable<Node> Build(OnBoardingManager director) => [];
}
