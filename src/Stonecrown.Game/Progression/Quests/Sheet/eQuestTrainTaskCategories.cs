namespace Stonecrown.Game;

/// <summary>Training workers.</summary>
public enum eQuestTrainTaskCategories
{
    TRAIN,
    NULL,
}
