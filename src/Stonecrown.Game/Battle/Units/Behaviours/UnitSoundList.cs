namespace Stonecrown.Game.Battle.Units.Behaviours;

/// <summary>One of a unit's five lists of sounds. The numbers travel between clients.</summary>
public enum UnitSoundList
{
    Deploy,
    General,
    Attack,
    Death,
    Victory,
}
