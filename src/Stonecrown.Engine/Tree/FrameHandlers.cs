/*
 * Finds by reflection which frame handlers a component class overrides and caches the answer by
 * type, so Component enlists only in those rosters.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stonecrown.Engine.Tree;

/// <summary>Which frame handlers a component class overrides, so that the others cost nothing.</summary>
internal readonly record struct FrameHandlers(bool Frame, bool LateFrame, bool PhysicsStep)
{
    private static readonly ConcurrentDictionary<Type, FrameHandlers> Known = new();

    public static FrameHandlers Of(Type type) =>
        Known.GetOrAdd(type, static type => new(Overrides(type, "OnFrame"), Overrides(type, "OnLateFrame"), Overrides(type, "OnPhysicsStep")));

    /// <summary>
    /// An override inherited from an intermediate base class counts too, since only Component
    /// itself as declaring type means no override.
    /// </summary>
    private static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
