using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>A placeholder of the kit's, which writes nothing when it starts or on any frame.</summary>
public sealed class FileWriter : Component
{
    protected override void OnStart()
    {
    }

    protected override void OnFrame()
    {
    }
}
