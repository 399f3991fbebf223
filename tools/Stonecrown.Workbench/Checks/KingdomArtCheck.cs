/*
 * Compares the names of the building enum with the kinds that have models, then creates each look
 * of those kinds and measures its meshes. ProblemsOf walks the looks in order because each one is
 * compared with the look before it.
 */
using Stonecrown.Art.Kingdom;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every look of every kind has a model of its own, light enough for a full island, that keeps to its plot.</summary>
internal sealed class KingdomArtCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content) => [.. KindsWithoutArt(), .. BuildingModels.Kinds.SelectMany(ProblemsOf)];

    /// <summary>
    /// GetNames sorts by value, so Take keeps the names before NumBuildings as long as the values
    /// run from 0 without gaps or duplicates.
    /// </summary>
    private static IEnumerable<string> KindsWithoutArt() => Enum.GetNames<eBuilding>().Take((int)eBuilding.NumBuildings)
        .Except(BuildingModels.Kinds.Select(kind => kind.Name))
        .Select(name => $"{name} has no art.");

    private static IEnumerable<string> ProblemsOf(BuildingKind kind)
    {
        // Starts empty, so the first look with art never counts as a repeat. A look without art is
        // skipped and leaves this as it was.
        Vertex[] previous = [];
        for (var look = 0; look < kind.Looks; look++)
        {
            var name = $"{kind.Name} {look + 1}";
            var views = kind.Create(look).AllInTree<MeshView>(includeInactive: true);
            Vertex[] vertices = [.. views.SelectMany(view => view.Mesh.Vertices.ToArray())];
            if (vertices.Length == 0)
            {
                yield return $"{name} has no art.";
                continue;
            }

            if (vertices.SequenceEqual(previous))
            {
                yield return $"{name} looks the same as the one before it.";
            }

            // Three vertices make one triangle here, so 7500 vertices are 2500 triangles, which
            // just fits a budget of 2500.
            if (vertices.Length / 3 > TriangleBudget(kind))
            {
                yield return $"{name} has {vertices.Length / 3} triangles, over its budget of {TriangleBudget(kind)}.";
            }

            // A plot of 12 allows 6.001 from the middle; the extra 0.001 absorbs float rounding.
            if (views.Max(Reach) is var reach && reach > kind.Footprint / 2f + 0.001f)
            {
                yield return $"{name} reaches {reach:F2} from the middle of its {kind.Footprint}x{kind.Footprint} plot.";
            }

            previous = vertices;
        }
    }

    private static int TriangleBudget(BuildingKind kind) => kind.Family switch
    {
        BuildingFamily.Building => kind.Footprint == 12 ? 3500 : 2500,
        BuildingFamily.Statue => 2500,
        _ => 1000,
    };

    /// <summary>
    /// The farthest extent from the origin along X or Z, leaving height out. Bounds from -6.2 to 5
    /// on X and -4 to 4 on Z give 6.2.
    /// </summary>
    private static float Reach(MeshView view)
    {
        var bounds = view.WorldBounds;
        return MathF.Max(MathF.Max(-bounds.Min.X, bounds.Max.X), MathF.Max(-bounds.Min.Z, bounds.Max.Z));
    }
}
