/*
 * Flies a shell forward and settles its first contact with a fighter tagged "Zaruvu".
 * OnContactBegin picks sparks or the death effects from the fighter's life, then calls Hit and
 * destroys the shell. The scene's Dereda and SoundFX are looked up once in OnCreate, and a missing
 * one just leaves out its part.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>A cannon's shell. A unit takes four to fall; the shell that finds a weakened one leaves a grave and its ghost.</summary>
public sealed class Bullet : Component, IContactListener
{
    private const int ghostZ = -9, explosionZ = -6, graveZ = 0;

    private Dereda? dereda;
    private SoundFX? soundFx;
    private bool spent;

    public Template? Vortex { get; init; }

    public Template? Sparks { get; init; }

    public Template? Grave { get; init; }

    public Template? Ghost { get; init; }

    public int Speed { get; init; } = 600;

    public float LifeTime { get; init; } = 3f;

    public void OnContactBegin(Collider other)
    {
        if (spent || other.Node.Tag != "Zaruvu" || other.Node.Get<FighterController>() is not { } fighter)
        {
            return;
        }

        var at = other.Node.Position;
        // The life is judged before Hit is called: 31 gives sparks, while 30 already gives the
        // grave and reports the loss to Dereda.
        if (fighter.life > 30)
        {
            Sparks?.Spawn(new Vector3(at.X, at.Y, explosionZ), Quaternion.Identity);
            soundFx?.SoldierHit();
        }
        else
        {
            Vortex?.Spawn(new Vector3(at.X, at.Y, explosionZ), Quaternion.Identity);
            Grave?.Spawn(new Vector3(at.X, at.Y, graveZ), Quaternion.Identity);
            Ghost?.Spawn(new Vector3(at.X, at.Y, ghostZ), Quaternion.Identity);
            dereda?.KillUnit(fighter.assignedToGroup, other.Node.Get<Selector>()?.index ?? -1);
            soundFx?.SoldierExplode();
        }

        fighter.Hit();
        // Further contacts return at once after this, so one shell can't hit two units.
        spent = true;
        Node.Destroy();
    }

    public void OnContactEnd(Collider other) { }

    protected override void OnCreate()
    {
        if (Scene.Find("GroupEffects") is { } effects)
        {
            Node.SetParent(effects);
        }

        // Removes a shell that hits nothing; at the default values it gets 600 × 3 = 1800 units
        // far.
        Node.DestroyAfter(LifeTime);
        dereda = Scene.Find("Dereda")?.Get<Dereda>();
        soundFx = Scene.Find("SoundFX")?.Get<SoundFX>();
    }

    protected override void OnPhysicsStep() => Node.Position += Node.Forward * (Speed * Time.Delta);
}
