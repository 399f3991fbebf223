using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Tree;

public static class SceneObjectExtensions
{
    /// <summary>The object, or a true null once it has been destroyed: <c>target.Alive()?.Flinch()</c>.</summary>
    public static T? Alive<T>(this T? candidate) where T : SceneObject => candidate is { IsDestroyed: false } ? candidate : null;

    /// <summary>Adds a component and hands the node on, for use inside a view's initialiser.</summary>
    public static T With<T>(this T node, Component component) where T : Node
    {
        node.Add(component);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    /// <summary>Adds children and hands the node on.</summary>
    public static T Holding<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        node.Add(children);
        return node;
    }

    /// <summary>Starts the node inactive.</summary>
    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Places the node within its parent.</summary>
    public static T At<T>(this T node, float x, float y, float z, float yaw = 0f) where T : Node
    {
        node.LocalPosition = new Vector3(x, y, z);
        node.LocalRotation = Quaternion.FromYaw(yaw);
        return node;
    }
}
