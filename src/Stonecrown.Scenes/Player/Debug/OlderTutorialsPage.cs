namespace Stonecrown.Scenes;

/// <summary>The tutorials that the live ones replaced, each in a world apart from the kingdom.</summary>
internal static class OlderTutorialsPage
{
    private const string BattleScene = "PVP_Game";

    /// <summary>Soldiers, archers and the siege tower, in the places that the older lessons' hands start from.</summary>
    private static readonly int[] LessonForce = [0, 1, 2, -1, -1, -1, -1, -1];

    /// <summary>Strong enough to stand until a lesson's last lines, weak enough that its army brings it down before the clock runs out.</summary>
    private const int LessonCpuWall = 600;

    public static IEnumerable<DebugRun> Runs =>
    [
        Battle("DEBUG_OLD_BATTLE_MAIN", eOlderBattleScript.Main),
        Battle("DEBUG_OLD_BATTLE_1", eOlderBattleScript.Scene1),
        Battle("DEBUG_OLD_BATTLE_2", eOlderBattleScript.Scene2),
        Battle("DEBUG_OLD_BATTLE_3", eOlderBattleScript.Scene3),
        Battle("DEBUG_OLD_BATTLE_4", eOlderBattleScript.Scene4),
        Battle("DEBUG_OLD_BATTLE_5", eOlderBattleScript.Scene5),
        Battle("DEBUG_OLD_BATTLE_6", eOlderBattleScript.Scene6),
        Battle("DEBUG_OLD_BATTLE_LEGACY", eOlderBattleScript.Legacy),
    ];

    private static DebugRun Battle(string key, eOlderBattleScript script) => new(key, "Battle", BattleScene, () => PrepareBattle(script));

    /// <summary>A local battle against the CPU with the lessons' hand dealt in order and the breath ready to charge.</summary>
    private static void PrepareBattle(eOlderBattleScript script)
    {
        BattlePreferences.IsNetworked = false;
        Preferences.Set("BackendDisplayName", TextManager.GetText("BATTLE_UNNAMED_RULER"));

        // Past the first run's battles, so that the battle is an ordinary one for the lesson to lay itself over.
        Preferences.Set("FTUE", 2);
        if (script == eOlderBattleScript.Legacy)
        {
            Preferences.Set(PVPOnboardingManager.StartPreference, 1);
        }

        // The battle reads its record only when it comes through a transition, as it does from the kingdom.
        Scene.Add(Curtain.Service());
        var record = new PVPDataTransfer();
        record.LoadDefaults();
        record.m_MaxBattleUnits = [.. LessonForce];
        Array.Clear(record.m_CurBattleUnitUpgradeLevel);
        record.selectedUnits = [0, 1, 5];
        (record.m_curOnBoardingLevel, record.m_CPUCastleHP, record.m_CurrentDragonLevel) = (PVPDataTransfer.AfterOnBoarding, LessonCpuWall, 2);
        record.WriteData();
        record.WriteLocalPlayerPreferences();
        Scene.Add(OlderTutorialRunView.Build(new OlderTutorialRun { Script = script, EndsWithBattle = true }));
    }
}
