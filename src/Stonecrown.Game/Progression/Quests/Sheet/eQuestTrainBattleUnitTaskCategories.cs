namespace Stonecrown.Game;

/// <summary>Training battle units.</summary>
public enum eQuestTrainBattleUnitTaskCategories
{
    TRAINUNIT,
    NULL,
}
