using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kingdom.Construction;

/// <summary>The stages in which a tree of one size grows back.</summary>
public sealed record ConstructionModelList(int BuildingSize, IReadOnlyList<Node> StageModels)
{
    /// <param name="stage">-1 shows none.</param>
    public void Show(int stage)
    {
        for (var i = 0; i < StageModels.Count; i++)
        {
            StageModels[i].Active = i == stage;
        }
    }
}
