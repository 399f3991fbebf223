namespace Stonecrown.Scenes;

/// <summary>What the scripted battles point with: the marker on the field, the dragging hand, the arrow and the frames.</summary>
internal static class BattleTutorialView
{
    public static IEnumerable<Node> Build(PVPGameManager match) => [];
}
