namespace Stonecrown.Game.Progression.Achievements;

/// <summary>The lifetime counter that a tier reads. Sheets carry the names, so their spelling stays.</summary>
public enum eAchievementTaskType
{
    WIN_BATTLES,
    REACH_BUILDING_LEVEL,
    CLEAR_AREAS,
    COMPLETE_QUESTS,
    PLACE_UNIT,
    DEFEAT_UNITS,
    PLAY_FOR_DAYS,
    UNLOCK_ISLANDS,
    GET_DRAGON_SKINS,
    COMPELTE_DAILY_BATTLE,
    COMPLETE_TUTORIAL,
    NULL,
}
