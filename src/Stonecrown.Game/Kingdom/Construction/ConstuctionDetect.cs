/*
 * Shows the scaffolding stage whose index equals the given level and hides the others; a level
 * outside the list hides them all.
 */
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kingdom.Construction;

/// <summary>The stages of a building's scaffolding.</summary>
public sealed class ConstuctionDetect : Component
{
    public required IReadOnlyList<Node> _constuctionObjs { get; init; }

    public void InitConstruction(int buildingLevel)
    {
        for (var i = 0; i < _constuctionObjs.Count; i++)
        {
            _constuctionObjs[i].Active = i == buildingLevel;
        }
    }
}
