namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Figures to reach. The dragon level is the kingdom's level.</summary>
public enum eQuestReachValueTaskCategories
{
    ARMYMIGHT,
    POPULATION,
    DRAGONLEVEL,
    TROPHIES,
    NULL,
}
