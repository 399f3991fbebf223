using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Leaves its maker for the group of effects, and goes after a while.</summary>
public sealed class AutoDestruct(float destructTime = 2f) : Component
{
    protected override void OnStart()
    {
        Node.SetParent(Scene.Find("GroupEffects"));
        Node.DestroyAfter(destructTime);
    }
}
