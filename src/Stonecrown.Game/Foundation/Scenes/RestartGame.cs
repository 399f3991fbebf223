using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>After a long absence: clears away everything that outlives scenes, and starts the game afresh.</summary>
public sealed class RestartGame(string startScene) : Component
{
    private const float ReloadSeconds = 0.5f;

    protected override void OnStart()
    {
        foreach (var leftOver in Scene.Roots.Where(root => root.Active && root != Node).ToList())
        {
            leftOver.Destroy();
        }

        After(ReloadSeconds, () => SceneLoader.Load(startScene));
    }
}
