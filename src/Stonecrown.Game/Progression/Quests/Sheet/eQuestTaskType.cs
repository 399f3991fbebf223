namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>What kind of goal a quest has. Each kind has an enumeration of sub-types.</summary>
public enum eQuestTaskType
{
    BUILD_TASK,
    UPGRADE_TASK,
    TRAIN_TASK,
    VISIT_TASK,
    REACHVALUE_TASK,
    TRAINBATTLEUNIT_TASK,
    HARVEST_TASK,
    PROGRESS_BATTLE,
    NULL,
}
