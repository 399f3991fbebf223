using System.Collections.Concurrent;

namespace Stonecrown.Art;

/// <summary>Draws and bakes each blueprint once, in full and plainly, when it is first needed.</summary>
internal static class Blueprints
{
    private static readonly ConcurrentDictionary<(string Name, int Look), Lazy<Func<Node>>> Baked = new();

    public static Node Create(string name, int look, Func<Blueprint> draw) =>
        Baked.GetOrAdd((name, look), _ => new(() => draw().Bake(name, Detail.Coarsely(draw)))).Value();
}
