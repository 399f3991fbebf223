/*
 * Turns its node towards the main camera every frame, or towards its own position when there is
 * none.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

public sealed class Billboard : Component
{
    protected override void OnFrame() => Node.Face(Camera.Main?.Node.Position ?? Node.Position);
}
