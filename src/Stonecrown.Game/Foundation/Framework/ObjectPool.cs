using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>Keeps the spare copies of one template. Pools outlive scenes and never shrink.</summary>
public sealed class ObjectPool(Template template) : Component
{
    private readonly Stack<PooledObject> _availableObjects = new();

    public static ObjectPool GetPool(Template template) =>
        Scene.Add(new Node(template.Name + "_POOL") { OutlivesScenes = true }.At(130f, 0f, 0f)).Add(new ObjectPool(template));

    /// <summary>The copy that came back last, or a new one.</summary>
    public PooledObject GetObject()
    {
        while (_availableObjects.TryPop(out var spare))
        {
            if (spare != null)
            {
                spare.Node.Active = true;
                return spare;
            }
        }

        var copy = template.Spawn();
        copy.SetParent(Node);
        var pooled = copy.Require<PooledObject>();
        pooled.Pool = this;
        return pooled;
    }

    public void AddObject(PooledObject obj)
    {
        obj.Node.Active = false;
        obj.Node.SetParent(Node, keepWorldPlacement: false);
        _availableObjects.Push(obj);
    }
}
