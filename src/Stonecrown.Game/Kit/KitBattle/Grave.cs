using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>What a unit leaves where a shell killed it.</summary>
public sealed class Grave : Component
{
    public int unitZ { get; init; } = -3;

    /// <summary>The part whose height on the map sets how far back the headstone stands.</summary>
    public Engine.Tree.Node Anchor { get; init; } = null!;

    /// <summary>The part that is sorted by depth.</summary>
    public Engine.Tree.Node Headstone { get; init; } = null!;

    protected override void OnCreate()
    {
        var a = Anchor.Position.Y;
        var stone = Headstone.Position;
        if (Scene.Find("GroupEffects") is { } effects)
        {
            Node.SetParent(effects);
        }

        Headstone.Position = new Vector3(stone.X, stone.Y, unitZ - 10f / (a + 3300f));
    }
}
