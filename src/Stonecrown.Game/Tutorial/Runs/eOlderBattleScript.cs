namespace Stonecrown.Game.Tutorial.Runs;

/// <summary>The older battle lessons that a developer's run can play in place of the live ones.</summary>
public enum eOlderBattleScript
{
    None,
    Main,
    Scene1,
    Scene2,
    Scene3,
    Scene4,
    Scene5,
    Scene6,

    /// <summary>The battle tutorial that came before both, a component of its own.</summary>
    DuelTutorial,
}
