using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Collision;

/// <summary>Questions about the enabled colliders, as they stand at this very moment. Layers are bit masks of <see cref="Node.Layer"/>.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    /// <summary>The nearest box that the ray enters within its reach.</summary>
    public static RayHit? Cast(Ray ray, float reach, int layers = AllLayers, Collider? ignored = null) =>
        World.Current.System<PhysicsSystem>().Cast(ray, reach, layers, ignored);

    /// <summary>The colliders that reach into the region; touching its faces does not count.</summary>
    public static List<Collider> Overlapping(Box region, int layers = AllLayers)
    {
        List<Collider> found = [];
        World.Current.System<PhysicsSystem>().Overlapping(new OrientedBox(region.Centre, region.Size * 0.5f, Quaternion.Identity), region, layers, found);
        return found;
    }
}
