using System.Runtime.CompilerServices;

namespace Stonecrown.Engine.Core;

/// <summary>
/// A static variable that starts afresh with every <see cref="World"/>. It is the only mutable static state allowed:
/// <c>private static readonly PerGame&lt;List&lt;Quest&gt;&gt; Quests = new(() => []);</c>
/// </summary>
public sealed class PerGame<T>(Func<T>? initial = null)
{
    private readonly int _slot = PerGameSlots.Next();

    public ref T Value
    {
        get
        {
            var world = World.Current;
            return ref Unsafe.As<StrongBox<T>>((_slot < world.Slots.Length ? world.Slots[_slot] : null) ?? Fill(world)).Value!;
        }
    }

    private StrongBox<T> Fill(World world)
    {
        var box = new StrongBox<T>(initial is null ? default! : initial());
        if (_slot >= world.Slots.Length)
        {
            world.Slots = [.. world.Slots, .. new object?[_slot]];
        }

        world.Slots[_slot] = box;
        return box;
    }
}
