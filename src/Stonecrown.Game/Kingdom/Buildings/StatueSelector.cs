using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>Shows a statue in the finish that its level stands for.</summary>
public sealed class StatueSelector : Component
{
    /// <summary>The statue in stone, bronze, silver and gold.</summary>
    public required IReadOnlyList<Template> m_MatCaps { get; init; }

    public void UpdateMaterial(int index)
    {
        var statue = Node.Require<BuildingSelector>();
        statue.m_MaterialIdx = PreHelpers.ConvertDragonLevelToUpgradeLevel(index);
        statue.ShowModel(m_MatCaps[statue.m_MaterialIdx]);
    }
}
