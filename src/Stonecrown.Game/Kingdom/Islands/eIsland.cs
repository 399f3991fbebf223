namespace Stonecrown.Game;

public enum eIsland
{
    MainIsland,
    DesertIsland,
    TropicalIsland,
    IceIsland,
    CraggyIsland,
}
