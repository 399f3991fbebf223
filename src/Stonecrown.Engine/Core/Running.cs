using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Core;

/// <summary>The enabled components of a kind. A component that a system must walk joins when enabled and leaves when disabled.</summary>
public static class Running<T> where T : Component
{
    private static readonly PerGame<Roster<T>> Members = new(() => new());

    public static Roster<T> All => Members.Value;
}
