namespace Stonecrown.Game;

/// <summary>What unlocks a unit.</summary>
public enum eUnlockCheck
{
    MAINISLAND,
    DESERTISLAND,
    JUNGLEISLAND,
    ICEISLAND,
    CRAGGYISLAND,
    PURCHASEABLE,
    NULL,
}
