namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Clearing trees, boulders and rubble.</summary>
public enum eQuestHarvestTaskCategories
{
    HARVESTRESOURCE,
    NULL,
}
