namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Spins of the wheel, and battles fought.</summary>
public enum eQuestVisitTaskCategories
{
    GAMINGGROTTO,
    BATTLEISLAND,
    NULL,
}
