namespace Stonecrown.Game.Tutorial.Runs;

/// <summary>The older set-up routines of the kingdom's director, which a developer's run can lay the HUD out with.</summary>
public enum OlderSetup
{
    None,
    Old,
    New,
}
