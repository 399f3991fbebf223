namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>What makes something available: reaching an island, or buying it.</summary>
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
