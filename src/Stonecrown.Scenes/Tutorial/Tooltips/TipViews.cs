namespace Stonecrown.Scenes;

/// <summary>The tip card and the press-and-hold tooltips of the kingdom.</summary>
internal static class TipViews
{
    public static IEnumerable<Node> Build(OnBoardingManager director) => [];
}
