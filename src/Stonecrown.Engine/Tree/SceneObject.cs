using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Tree;

/// <summary>
/// A node or a component. Once destroyed it equals null, so every stale reference reads as absent. The operators
/// <c>?.</c>, <c>??</c> and <c>is</c> don't ask: put <see cref="SceneObjectExtensions.Alive"/> in front of them.
/// </summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(SceneObject? a, SceneObject? b) =>
        a is null ? b is null || b.IsDestroyed : b is null ? a.IsDestroyed : ReferenceEquals(a, b);

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => World.Current.QueueDestruction(this);

    public abstract void DestroyNow();

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => base.GetHashCode();
}
