using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Events;

/// <summary>
/// The game-wide event bus, by which outside services reach whichever screens care. A handler is any method without a
/// result that takes up to five arguments. Scene changes don't clear the bus, so every subscriber unregisters itself.
/// A raise whose argument types are not the handlers' calls nothing: some ids are raised in two shapes for two audiences.
/// </summary>
public static class EventHandlerORV
{
    private static readonly PerGame<Dictionary<EventIDs, Delegate?>> Table = new(() => []);

    /// <exception cref="ArgumentException">The id's other handlers take different arguments.</exception>
    public static void RegisterEvent(EventIDs eventName, Delegate handler) => Table.Value[eventName] = Delegate.Combine(GetDelegate(eventName), handler);

    public static void UnregisterEvent(EventIDs eventName, Delegate handler)
    {
        if (GetDelegate(eventName) is { } handlers && handlers.GetType() == handler.GetType())
        {
            Table.Value[eventName] = Delegate.Remove(handlers, handler);
        }
    }

    public static Delegate? GetDelegate(EventIDs eventName) => Table.Value.GetValueOrDefault(eventName);

    public static void ExecuteEvent(EventIDs eventName) =>
        (GetDelegate(eventName) as Action)?.Invoke();

    public static void ExecuteEvent<T>(EventIDs eventName, T a) =>
        (GetDelegate(eventName) as Action<T>)?.Invoke(a);

    public static void ExecuteEvent<T1, T2>(EventIDs eventName, T1 a, T2 b) =>
        (GetDelegate(eventName) as Action<T1, T2>)?.Invoke(a, b);

    public static void ExecuteEvent<T1, T2, T3>(EventIDs eventName, T1 a, T2 b, T3 c) =>
        (GetDelegate(eventName) as Action<T1, T2, T3>)?.Invoke(a, b, c);

    public static void ExecuteEvent<T1, T2, T3, T4>(EventIDs eventName, T1 a, T2 b, T3 c, T4 d) =>
        (GetDelegate(eventName) as Action<T1, T2, T3, T4>)?.Invoke(a, b, c, d);

    public static void ExecuteEvent<T1, T2, T3, T4, T5>(EventIDs eventName, T1 a, T2 b, T3 c, T4 d, T5 e) =>
        (GetDelegate(eventName) as Action<T1, T2, T3, T4, T5>)?.Invoke(a, b, c, d, e);
}
