using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>The mark of a fresh copy: its maker finds it by the raised flag, gives it its index and lowers the flag.</summary>
public sealed class Selector : Component
{
    public bool isSelected { get; set; } = true;

    public int index { get; set; } = -1;

    /// <summary>The first object of a tag whose mark is still raised, which is the copy just made.</summary>
    public static Engine.Tree.Node? FindFresh(string tag) => Scene.AllTagged(tag).Find(node => node.Get<Selector>() is { isSelected: true });
}
