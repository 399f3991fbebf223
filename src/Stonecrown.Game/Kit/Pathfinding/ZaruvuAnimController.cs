using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>Faces a figure one of four ways.</summary>
public sealed class ZaruvuAnimController : Component
{
    public Engine.Tree.Node? renderObject { get; set; }

    /// <summary>0 faces -90 degrees, 1 faces 0, 2 faces 90 and 3 faces 180.</summary>
    public void Turn(int dir)
    {
        if (renderObject.Alive() is { } model)
        {
            model.Rotation = Quaternion.FromYaw(90f * dir - 90f);
        }
    }

    /// <summary>The kit's figures kept a single pose.</summary>
    public void ChangeAnim(string animation) { }

    public void UpdateCharacterAnimation() { }
}
