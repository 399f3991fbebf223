/*
 * Numbers the islands from 0; the values index arrays, so order matters.
 */
namespace Stonecrown.Game.Kingdom.Islands;

public enum eIsland
{
    MainIsland,
    DesertIsland,
    TropicalIsland,
    IceIsland,
    CraggyIsland,
}
