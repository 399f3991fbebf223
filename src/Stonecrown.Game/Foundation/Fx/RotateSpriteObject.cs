using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Spins a widget, in degrees a second.</summary>
public sealed class RotateSpriteObject(float rotSpeed) : Component
{
    protected override void OnFrame() => Node.Turn(0f, 0f, rotSpeed * Time.Delta);
}
