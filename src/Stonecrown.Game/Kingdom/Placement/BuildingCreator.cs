namespace Stonecrown.Game;

/// <summary>Places and moves buildings.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class BuildingCreator : Component, ISingleton
{
    public Node? GetSelectedBuilding() => null;
}
