namespace Stonecrown.Game;

/// <summary>Clearing trees, boulders and rubble.</summary>
public enum eQuestHarvestTaskCategories
{
    HARVESTRESOURCE,
    NULL,
}
