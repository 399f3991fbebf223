namespace Stonecrown.Scenes;

/// <summary>The tutorial battles' cutscenes: the officer, the dragon's arrival, the camera flights, the fader and the tooltip panel.</summary>
internal static class BattleCutsceneView
{
    public static IEnumerable<Node> Build(PVPGameManager match) => [];
}
