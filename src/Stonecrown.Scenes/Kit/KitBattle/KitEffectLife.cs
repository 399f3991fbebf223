using Stonecrown.Engine.Tree;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>A burst on the battle map that clears itself away once it has played.</summary>
internal sealed class KitEffectLife(float seconds) : Component
{
    protected override void OnStart() => Node.DestroyAfter(seconds);
}
