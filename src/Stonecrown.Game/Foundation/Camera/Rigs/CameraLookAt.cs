/*
 * Turns its node to face another node, every late frame.
 */
namespace Stonecrown.Game;

public sealed class CameraLookAt(Node parentLookAt) : Component
{
    protected override void OnLateFrame() => Node.Face(parentLookAt.Position);
}
