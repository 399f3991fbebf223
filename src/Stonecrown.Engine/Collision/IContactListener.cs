namespace Stonecrown.Engine.Collision;

/// <summary>
/// A component on a collider's node that is told, once each physics step, which other colliders have begun or ceased
/// to overlap it. Every beginning gets its end, also when either collider is hidden or the other destroyed.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(Collider other);

    void OnContactEnd(Collider other);
}
