namespace Stonecrown.Game.Foundation.Framework;

/// <summary>The layers that rays and cameras tell apart.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int GroundCollidable = 8;
    public const int TerrainCollidable = 9;
    public const int BuildingCollidable = 10;
    public const int TreeCollidable = 11;
    public const int ConstructionCollidable = 12;
    public const int ResourceCollidable = 13;
    public const int MovingPad = 14;
    public const int HeavyUnit = 30;

    /// <summary>Everything that a building or a unit cannot be placed on.</summary>
    public const int ObstacleMask = 1 << TerrainCollidable | 1 << BuildingCollidable | 1 << TreeCollidable | 1 << ConstructionCollidable;

    public static int Mask(int layer) => 1 << layer;
}
