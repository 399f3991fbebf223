using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Scenes;

/// <summary>How a scene is made. Registered in the <see cref="Catalogue"/> under the scene's name.</summary>
/// <param name="Build">Gives the top-level nodes, on the game's thread, after the previous scene has gone.</param>
public sealed record SceneRecipe(Func<IEnumerable<Node>> Build)
{
    /// <summary>Slow work done beforehand on other threads, such as baking meshes. It has no world to touch.</summary>
    public IReadOnlyList<Action> Preparations { get; init; } = [];
}
