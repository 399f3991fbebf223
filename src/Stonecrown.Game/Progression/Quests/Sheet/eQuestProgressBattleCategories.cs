namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Only the campaign and the likes are counted.</summary>
public enum eQuestProgressBattleCategories
{
    CAMPAIGN,
    PVP,
    DAILYBATTLE,
    LIKEISLAND,
    NULL,
}
