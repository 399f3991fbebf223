using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kit.MapLoader;

/// <summary>A squad battle's map as its text gave it, checked whole before anything of it is built.</summary>
public sealed record KitMap(string IdCode, IReadOnlyList<KitMap.Building> Buildings, IReadOnlyList<KitMap.Grass> Patches,
    IReadOnlyList<KitMap.Construction> Constructions, int? BuildingCounter, DateTime SavedAt)
{
    public sealed record Building(eBuilding Type, int Index, Vector3 Position);

    public sealed record Grass(int Type, int Index, Vector3 Position);

    /// <summary>Times in whole minutes.</summary>
    public sealed record Construction(eBuilding Type, int Index, int BuildingTime, int RemainingTime, int StorageIncrease, Vector3 Position);
}
