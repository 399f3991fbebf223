namespace Stonecrown.Scenes;

/// <summary>The tutorial's director and its overlay: the speech bubble, the highlight frames with their hands, the mask and the hints.</summary>
internal static class DirectorView
{
    public static IEnumerable<Node> Build(OnBoardingManager director) => [];
}
