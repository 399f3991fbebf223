namespace Stonecrown.Scenes;

/// <summary>The tutorials that the live ones replaced, each in a world apart from the kingdom.</summary>
internal static class OlderTutorialsPage
{
    public static IEnumerable<DebugRun> Runs => [];
}
