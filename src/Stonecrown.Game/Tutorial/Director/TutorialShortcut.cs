namespace Stonecrown.Game;

/// <summary>Leaves a new account past the scripted battles, for as long as the start scene takes the short way to the kingdom.</summary>
public static class TutorialShortcut
{
    private const int BattlesFought = 2;

    /// <summary>Before the kingdom loads, because the battle hand-off reads it as it is made.</summary>
    public static void SkipScriptedBattles() => Preferences.Set("FTUE", BattlesFought);
}
