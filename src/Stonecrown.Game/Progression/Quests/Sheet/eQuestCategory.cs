namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>The player has one quest of each category at a time.</summary>
public enum eQuestCategory
{
    CAMPAIGN,
    ARMY,
    BUILDING,
    OTHER,
    NULL,
}
