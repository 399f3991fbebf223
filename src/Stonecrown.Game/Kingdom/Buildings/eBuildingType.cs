/*
 * Numbers the behaviours from 0, so that NumBuildingTypes, 11, counts those before it; new ones
 * belong above it.
 */
namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>How a kind of building behaves.</summary>
public enum eBuildingType
{
    CharacterAccommodation,
    ResourceGeneration,
    ResourceExtraStorage,
    TreeResource,
    BoulderResource,
    GoldResource,
    GamblingWheel,
    ManaResource,
    Decorations,
    Rubble,
    Shrine,
    NumBuildingTypes,
    NULL,
}
