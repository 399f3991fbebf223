namespace Stonecrown.Journeys;

/// <summary>What a live battle's player can be told to do, in this process or in another.</summary>
public enum DuelOrder
{
    /// <summary>Plays a tenth of a second.</summary>
    Step,
    SlowTheLine,
    SeekBattle,
    PlayCards,
    Forge,
    ClaimAnEndlessWall,
    Surrender,
    Leave,
}
