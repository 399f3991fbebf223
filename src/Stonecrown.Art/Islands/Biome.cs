using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Islands;

/// <summary>What makes a place itself: its soil, rock, water, plants, skyline and light.</summary>
public sealed partial record Biome(string Name)
{
    public required Colour Soil { get; init; }

    /// <summary>Drifts across the soil in broad patches.</summary>
    public required Colour Patches { get; init; }

    public required Colour Cliff { get; init; }

    public required Colour Beach { get; init; }

    public required Colour Water { get; init; }

    /// <summary>How far the ground stands above the sea.</summary>
    public required float Height { get; init; }

    /// <summary>One of the trees, or whatever stands in for them, for any seed.</summary>
    public required Func<int, Model> Plant { get; init; }

    /// <summary>Something ankle-high, which a building may stand on.</summary>
    public required Func<int, Model> Cover { get; init; }

    /// <summary>Something in the shallows, with its waterline at 0.</summary>
    public required Func<int, Model> Offshore { get; init; }

    /// <summary>The high ground behind the town: about 90 wide, 30 deep, and facing -z.</summary>
    public required Func<Model> Skyline { get; init; }

    public Lighting Lighting { get; init; } = Lighting.Day;

    public int PlantCount { get; init; } = 110;
}
