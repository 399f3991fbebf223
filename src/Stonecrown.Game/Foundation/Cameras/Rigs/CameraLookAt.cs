using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

public sealed class CameraLookAt(Node parentLookAt) : Component
{
    protected override void OnLateFrame() => Node.Face(parentLookAt.Position);
}
