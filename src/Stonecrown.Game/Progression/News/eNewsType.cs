/*
 * Kinds of news entry, numbered by position from 0 to 12, so a new one belongs at the end.
 */
namespace Stonecrown.Game.Progression.News;

/// <summary>Saves store these values.</summary>
public enum eNewsType
{
    UnitComplete,
    ConstructionUpgradeComplete,
    ConstructionInitialComplete,
    LevelUp,
    QuestComplete,
    AchievementComplete,
    DecorUnlocked,
    IslandUnlocked,
    UnitUnlocked,
    PowerupUnlocked,
    BattleReport,
    Raided,
    Liked,
}
