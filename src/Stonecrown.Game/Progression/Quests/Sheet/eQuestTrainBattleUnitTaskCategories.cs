/*
 * Names the kinds of battle-unit training goal, ending with NULL.
 */
namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Training battle units.</summary>
public enum eQuestTrainBattleUnitTaskCategories
{
    TRAINUNIT,
    NULL,
}
