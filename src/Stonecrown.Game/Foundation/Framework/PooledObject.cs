using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Framework;

/// <summary>Lets a template's copies be reused instead of destroyed.</summary>
public class PooledObject : Component
{
    private ObjectPool? _poolInstanceForPrefab;

    /// <summary>The pool that made this copy; none for an object that was placed in a scene.</summary>
    public ObjectPool? Pool { get; set; }

    /// <summary>A copy of the template from its pool, which is made on first use.</summary>
    public static T GetPooledInstance<T>(Template template) where T : PooledObject
    {
        var original = template.Prototype.Require<PooledObject>();
        original._poolInstanceForPrefab = original._poolInstanceForPrefab.Alive() ?? ObjectPool.GetPool(template);
        return (T)original._poolInstanceForPrefab.GetObject();
    }

    /// <summary>Call it once: a copy returned twice would be handed out twice.</summary>
    public void ReturnToPool()
    {
        if (Pool != null)
        {
            Pool.AddObject(this);
        }
        else
        {
            Node.Destroy();
        }
    }
}
