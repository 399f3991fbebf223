namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>The plain goals count what was done before the quest came; the new ones do not.</summary>
public enum eQuestBuildTaskCategories
{
    BUILD,
    MOVE,
    ROTATE,
    BUILD_NEW,
    MOVE_NEW,
    ROTATE_NEW,
    NULL,
}
