using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Turns about its own axes by so many degrees every sixtieth of a second.</summary>
public sealed class RotateObject(Vector3 rotVec) : Component
{
    protected override void OnFrame()
    {
        var turn = rotVec * Time.Delta * 60f;
        Node.Turn(turn.X, turn.Y, turn.Z);
    }
}
