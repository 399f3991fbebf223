using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>A component that knows when the game is closing, and can then skip a teardown that its peers may not survive.</summary>
public abstract class ORVBehaviour : Component
{
    protected bool _isAppQuiting { get; private set; }

    protected override void OnQuit() => _isAppQuiting = true;
}
