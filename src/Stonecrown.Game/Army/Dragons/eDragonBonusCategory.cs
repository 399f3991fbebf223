namespace Stonecrown.Game.Army.Dragons;

/// <summary>Whether a dragon helps in battle or in the mines.</summary>
public enum eDragonBonusCategory
{
    BATTLE,
    ISLAND,
    NULL,
}
