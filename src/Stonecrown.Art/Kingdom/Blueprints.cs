using System.Collections.Concurrent;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Kingdom;

/// <summary>Draws and bakes each blueprint once, in full and plainly, when it is first needed.</summary>
internal static class Blueprints
{
    private static readonly ConcurrentDictionary<(string Name, int Look), Lazy<Func<Node>>> Baked = new();

    /// <remarks>The plain one is drawn on another thread while this one draws the full one, so that asking costs no longer.</remarks>
    public static Node Create(string name, int look, Func<Blueprint> draw) =>
        Baked.GetOrAdd((name, look), _ => new(() =>
        {
            var plain = Task.Run(() => Detail.Coarsely(draw).BakePlain());
            return draw().Bake(name, plain.GetAwaiter().GetResult());
        })).Value();
}
