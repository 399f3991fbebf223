using System.Collections.Concurrent;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Modelling;

/// <summary>Bakes each recipe once, when it is first needed. Views that share a mesh are drawn in one call.</summary>
public static class Meshes
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Baked = new();

    /// <param name="key">Names everything the recipe depends on, such as <c>"GoldMine/7"</c>.</param>
    /// <param name="recipe">Runs at most once for a key, whichever thread asks.</param>
    public static Mesh Get(string key, Func<Model> recipe) =>
        Baked.GetOrAdd(key, static (_, recipe) => new Lazy<Mesh>(() => Packed(recipe().Bake())), recipe).Value;

    /// <summary>
    /// The same, with the recipe's plain version (<see cref="Detail"/>), kept under a key of its own, to draw in its place while a
    /// unit of it spans fewer than <see cref="Detail.CoarseBelowPixelsPerUnit"/> pixels on screen, or when <paramref name="far"/>,
    /// its plain version for the far distance while a unit spans fewer than <see cref="Detail.FarBelowPixelsPerUnit"/>.
    /// </summary>
    /// <remarks>The plain one is made on another thread while this one makes the full one, so that asking costs no longer.</remarks>
    public static Mesh GetWithCoarser(string key, Func<Model> recipe, bool far = false) => Keep(key, () =>
    {
        var plain = Task.Run(() => Keep($"{key}/Plain", () => Detail.Coarsely(recipe, far).Bake()));
        var full = recipe();
        return Detail.Bake(full, plain.GetAwaiter().GetResult(), far ? Detail.FarBelowPixelsPerUnit : Detail.CoarseBelowPixelsPerUnit);
    });

    /// <summary>The same for a mesh that is made without the modelling parts.</summary>
    public static Mesh Keep(string key, Func<Mesh> make) => Baked.GetOrAdd(key, static (_, make) => new Lazy<Mesh>(() => Packed(make())), make).Value;

    /// <summary>
    /// A kept mesh lives as long as the game, and most are drawn seldom or never (the plain and far versions, the models of
    /// levels not yet built), so its corners are packed away at once by the thread that baked it; drawing unpacks them for the card.
    /// </summary>
    private static Mesh Packed(Mesh mesh)
    {
        mesh.Pack();
        return mesh;
    }
}
