/*
 * Keeps a per-game table from type to component, which Component fills through TryPublish before
 * OnCreate runs, and which Current and Instance read.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Tree;

/// <summary>Gives every <see cref="ISingleton"/> its static <c>Instance</c> and <c>Current</c>.</summary>
public static class Singletons
{
    private static readonly PerGame<Dictionary<Type, Component>> Published = new(() => []);

    extension<T>(T) where T : Component, ISingleton
    {
        public static T? Current => (T?)Published.Value.GetValueOrDefault(typeof(T)).Alive();

        public static T Instance => get_Current<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this scene.");
    }

    internal static bool TryPublish(Component component)
    {
        if (component is IPersistentSingleton)
        {
            // This is SceneObject's operator, so a destroyed holder counts as absent and the
            // newcomer takes its place.
            if (Published.Value.GetValueOrDefault(component.GetType()) != null)
            {
                return false;
            }

            component.Node.Root.OutlivesScenes = true;
        }

        // With B derived from A and A an ISingleton, B is published under both types.
        for (var type = component.GetType(); type.IsAssignableTo(typeof(ISingleton)); type = type.BaseType!)
        {
            Published.Value[type] = component;
        }

        return true;
    }
}
