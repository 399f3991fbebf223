using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Kingdom;

/// <summary>A kind of thing that can be placed on an island, as the artists see it.</summary>
public sealed class BuildingKind
{
    private readonly Func<int, Node> _create;

    internal BuildingKind(string name, BuildingFamily family, int footprint, Func<int, Node> create)
    {
        Name = name;
        Family = family;
        Footprint = footprint;
        _create = create;
    }

    /// <summary>The name of the game's <c>eBuilding</c> member.</summary>
    public string Name { get; }

    public BuildingFamily Family { get; }

    /// <summary>The side of the square plot, which is centred on the model's origin.</summary>
    public int Footprint { get; }

    /// <summary>How many levels, clearing stages, variants or finishes there are.</summary>
    public int Looks => Family switch
    {
        BuildingFamily.Building => Grade.Levels,
        BuildingFamily.Harvestable => 3,
        BuildingFamily.Rubble or BuildingFamily.Statue => 4,
        _ => 1,
    };

    /// <summary>Looks count from 0, like the game's levels; one past the last gives the last.</summary>
    public Node Create(int look) => _create(Math.Clamp(look, 0, Looks - 1));
}
