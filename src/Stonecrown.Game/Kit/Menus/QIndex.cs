using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>Marks a queue button of the training menu with its type and its place in the queue.</summary>
public sealed class QIndex : Component
{
    /// <summary>The place that the type was given when it entered the queue: 0, 1 or 2.</summary>
    public int qindex { get; set; } = 50;

    /// <summary>The unit type of the button.</summary>
    public int objindex { get; set; }

    public bool inque { get; set; }
}
