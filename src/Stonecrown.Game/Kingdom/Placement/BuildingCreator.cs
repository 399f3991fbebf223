namespace Stonecrown.Game;

/// <summary>Places and moves buildings.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class BuildingCreator : Component, ISingleton
{
    public Node? GetSelectedBuilding() => null;

    public required Node GroupBuildings { get; init; }

    public required Template ConstructionPrefab { get; init; }

    public bool IsReselect => false;

    public bool IsPlacing => false;

    public Vector3 _originalBuildingPos => default;

    public IReadOnlyList<(string Key, int Amount)> PricePaid => [];
}
