using System.Reflection;

namespace Stonecrown.Engine.Core;

/// <summary>Finds plug-in classes (content packs, journeys, checks), so that adding one means adding one file.</summary>
public static class Implementations
{
    /// <summary>One new instance of every concrete <typeparamref name="T"/> in the assemblies, ordered by name.</summary>
    public static IEnumerable<T> Of<T>(params Assembly[] assemblies) => assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
