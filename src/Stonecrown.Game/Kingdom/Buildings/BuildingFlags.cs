using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The flags that tell the level of a building whose model never changes.</summary>
public sealed class BuildingFlags : Component
{
    public required IReadOnlyList<Node> _flags { get; init; }

    public void Show(int level)
    {
        for (var i = 0; i < _flags.Count; i++)
        {
            _flags[i].Active = i == level;
        }
    }
}
