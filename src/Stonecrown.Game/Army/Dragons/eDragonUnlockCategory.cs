namespace Stonecrown.Game.Army.Dragons;

/// <summary>How a dragon is won.</summary>
public enum eDragonUnlockCategory
{
    SHOP,
    CAMPAIGN,
    FTUE,
    ICEISLAND,
    DESERTISLAND,
    JUNGLEISLAND,
    CRAGGYISLAND,
    DAILYREWARD,
    NULL,
}
