/*
 * Holds the tag strings for scene objects and derives further ones from the building and unit
 * enums. The constants serve objects with a fixed role, while the two methods turn an enum value
 * into its member's name. Both methods answer a value outside the real kinds with an empty string
 * instead of throwing.
 */
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>The tags by which scene objects are recognised. Buildings and units are tagged with the name of their kind.</summary>
public static class SceneTags
{
    public const string Untagged = "Untagged";
    public const string InUpgrade = "InUpgrade";
    public const string GameManager = "GameManager";
    public const string CardManager = "CardManager";
    public const string AudioManager = "AudioManager";
    public const string MainCamera = "MainCamera";
    public const string GuiCamera = "GuiCamera";
    public const string GuiCameraInGame = "GuiCameraInGame";
    public const string GuiFadePanel = "GuiFadePanel";
    /// <summary>
    /// The one constant here whose text differs from its name.
    /// </summary>
    public const string Player = "PlayerTag";
    public const string GameController = "GameController";
    public const string Enemy = "Enemy";
    public const string NPC = "NPC";
    public const string MovingPad = "MovingPad";
    public const string BuildingCollidable = "BuildingCollidable";
    public const string ResourceCollidable = "ResourceCollidable";
    public const string GroundCollidable = "GroundCollidable";
    public const string TreeCollidable = "TreeCollidable";
    public const string TerrainCollidable = "TerrainCollidable";
    public const string ConstructionCollidable = "ConstructionCollidable";
    public const string Grass = "Grass";
    public const string RenderCameraGuiHub = "RenderCameraGuiHub";

    /// <summary>
    /// The tag is the enum member's own name, so renaming a member changes its tag. Negative
    /// values, NumBuildings itself and anything above it give "".
    /// </summary>
    public static string GetBuidingTag(eBuilding type) => type is >= 0 and < eBuilding.NumBuildings ? type.ToString() : "";

    /// <summary>
    /// Follows the same rule, with NumBattleUnits as the excluded upper bound.
    /// </summary>
    public static string GetBattleUnitTag(eBattleUnit type) => type is >= 0 and < eBattleUnit.NumBattleUnits ? type.ToString() : "";
}
