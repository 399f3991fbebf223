namespace Stonecrown.Game;

/// <summary>
/// A developer's run of an older tutorial, in a world apart from the kingdom. It names the lesson that the battle plays, keeps the
/// way out at hand, and closes the world apart once the battle it was opened for is over.
/// </summary>
public sealed class OlderTutorialRun : Component, IPersistentSingleton
{
    private const string BattleScene = "PVP_Game";

    private bool _battleSeen;

    /// <summary>The older lesson that the next battle plays; the live ones stand aside.</summary>
    public eOlderBattleScript Script { get; set; }

    /// <summary>The run is the battle alone, so leaving the battle ends it.</summary>
    public bool EndsWithBattle { get; set; }

    /// <summary>A developer's run plays an older battle lesson here, and the live lessons and their cutscenes stand aside.</summary>
    public static bool PlaysOlderBattle => WorldsApart.IsInOne && OlderTutorialRun.Current is { Script: not eOlderBattleScript.None };

    /// <summary>Ends the run at once, wherever it stands, and the kingdom goes on as it was.</summary>
    public void Abort() => WorldsApart.Leave();

    protected override void OnCreate()
    {
        if (!WorldsApart.IsInOne)
        {
            // The older lessons would write over a real player's progress.
            Log.Warning("An older tutorial runs only in a world apart from the kingdom.");
            Node.Destroy();
            return;
        }

        SceneLoader.Arrived += OnSceneArrived;
    }

    protected override void OnDestroy() => SceneLoader.Arrived -= OnSceneArrived;

    private void OnSceneArrived(Scene scene)
    {
        _battleSeen |= scene.Name == BattleScene;
        if (EndsWithBattle && _battleSeen && scene.Name != BattleScene)
        {
            Abort();
        }
    }
}
