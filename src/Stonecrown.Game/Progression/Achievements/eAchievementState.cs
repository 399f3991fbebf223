namespace Stonecrown.Game.Progression.Achievements;

/// <summary>Only an available achievement is given to the player.</summary>
public enum eAchievementState
{
    LOCKED,
    AVAILABLE,
    NULL,
}
