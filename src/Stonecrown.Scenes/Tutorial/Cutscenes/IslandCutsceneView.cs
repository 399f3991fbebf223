namespace Stonecrown.Scenes;

/// <summary>The tour of a newly found island.</summary>
internal static class IslandCutsceneView
{
    public static IEnumerable<Node> Build(OnBoardingManager director) => [];
}
