/*
 * Names the kinds of worker training goal, ending with NULL.
 */
namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>Training workers.</summary>
public enum eQuestTrainTaskCategories
{
    TRAIN,
    NULL,
}
