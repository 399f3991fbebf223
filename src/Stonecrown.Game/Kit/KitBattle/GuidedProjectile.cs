/*
 * Flies a shot towards the point that its squad was aiming at when the shot was created, then
 * spawns sparks and destroys its node. The target is read once, so a squad that changes target
 * does not turn shots already in flight.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>A squad's shot, which homes on the squad's target. It only shows the attack: the director counts the damage.</summary>
public sealed class GuidedProjectile : Component
{
    public int assignedToGroup { get; init; }

    public Template? sparks { get; init; }

    /// <summary>Distance a physics step.</summary>
    public float projectileSpeed { get; init; } = 12f;

    public Vector2 velocity { get; private set; }

    public Vector2 target { get; private set; }

    protected override void OnCreate()
    {
        if (Scene.Find("Dereda")?.Get<Dereda>() is { } dereda && assignedToGroup is >= 0 and < Dereda.unitGroupsNo)
        {
            target = dereda.targetCenter[assignedToGroup].XY;
        }

        if (Scene.Find("GroupEffects") is { } effects)
        {
            Node.SetParent(effects);
        }
    }

    protected override void OnPhysicsStep() => FireSeq();

    private void FireSeq()
    {
        var d = target - Node.Position.XY;
        // At the default 12 a step the shot cannot jump this circle: from 21 away it lands 9 away,
        // and from 11 it overshoots by 1.
        if (d.Length() < 10f)
        {
            sparks?.Spawn(Node.Position, Quaternion.Identity);
            Node.Destroy();
        }

        Steer(d);
    }

    private void Steer(Vector2 d)
    {
        var desired = d.Normalized * projectileSpeed;
        Node.Position += new Vector3(velocity, 0f);
        // This sets velocity to desired outright; as the move above uses the old value, the first
        // step goes nowhere.
        velocity += desired - velocity;
    }
}
