using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>A placeholder of the kit's, which loads nothing when it starts.</summary>
public sealed class SaveLoadWWW : Component
{
    protected override void OnStart()
    {
    }
}
