namespace Stonecrown.Game.Services.Adverts;

/// <summary>Where an advert is offered. The member's name is the placement's name.</summary>
public enum eAdvertLocation
{
    Gambling_Wheel,
    Battle_Reward,
    Build_Timer,
    Unit_Upgrade,
    Quest_Reward,
    Chest_Timer,
    Resource_Boost,
    Trophy_Boost,
    LevelUp_Reward,
    Island_Timer,
    Raid_Skip,
    NULL,
}
