using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Player.Backend;

/// <summary>Sends a scene that cannot do without the server back to the start scene when nobody has logged in.</summary>
public sealed class BackendChecker : Component
{
    protected override void OnCreate()
    {
        if (BackendHelper.Current is null)
        {
            SceneLoader.Load("Intro");
        }
    }
}
