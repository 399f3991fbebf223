namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Raising buildings, or a battle unit, to a level.</summary>
public enum eQuestUpgradeTaskCategories
{
    UPGRADE,
    UPGRADEBATTLEUNIT,
    NULL,
}
