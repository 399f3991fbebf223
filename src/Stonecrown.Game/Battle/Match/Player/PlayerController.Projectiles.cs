/*
 * Launches what a side's units fire, and passes its dragon's aim on to the match.
 * SpawnProjectileFromServer gets a node from CreateProjectile, pooled in a local battle and
 * spawned over the network otherwise. It sets the speed from LaunchVelocity, switches the node on
 * and hands it a Shot that names the side, the unit's row and its level.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Match.Player;

// Only units fire and aim, and they run where the battle's authority is: neither needs a command, so neither can be forged.
public sealed partial class PlayerController
{
    /// <summary>Launches a projectile, a spell's circle or a wreck for one of this side's units.</summary>
    public void SpawnProjectileFromServer(
        Template? template,
        Vector3 position,
        Vector3 direction,
        Vector3 initialSpeed,
        eProjectileType type,
        BattleUnitData row,
        int upgradeLevel,
        float damageMultiplier)
    {
        // Simulation is tested before anything is created, so a replay running ahead takes no copy
        // from the pool.
        if (PVPGameManager.m_bSimulationMode || template is null || CreateProjectile(template, position, type) is not { } projectile)
        {
            return;
        }

        // Kinds without a launch speed are set to zero too, so a reused copy cannot drift on with
        // an earlier one.
        projectile.Get<Body>()?.Velocity = LaunchVelocity(type, direction, initialSpeed);
        projectile.Active = true;
        // Other kinds drop the caller's multiplier: a MageBullet sent with 1.5 gets 1.
        var carriesMultiplier = type is eProjectileType.Arrow or eProjectileType.BallistaBall or eProjectileType.TurretBullet;
        projectile.Get<ILaunched>()?.Init(new Shot(curPlayerControllerId, row, upgradeLevel, carriesMultiplier ? damageMultiplier : 1f));
    }

    public void TriggerDragonAim(Vector3 point) => Match.TriggerDragonAim(curPlayerControllerId, point);

    /// <summary>
    /// The direction is not normalised here, so its length counts towards the speed: a MageBullet
    /// with (10, 0, 0) flies at (8.8, 0, 0).
    /// </summary>
    private static Vector3 LaunchVelocity(eProjectileType type, Vector3 direction, Vector3 initialSpeed) => type switch
    {
        eProjectileType.Arrow => direction,
        eProjectileType.MageBullet => direction * 0.88f,
        eProjectileType.BallistaBall => direction.WithY(13.8f) * 0.58f,
        eProjectileType.DragonAttackProjectile => direction * 50.88f,
        eProjectileType.SiegeArrow => (direction.WithY(7.8f) + initialSpeed) * 0.58f,
        eProjectileType.TurretBullet => (direction + initialSpeed) * 0.8f,
        _ => Vector3.Zero,
    };

    private static Node? CreateProjectile(Template template, Vector3 position, eProjectileType type)
    {
        if (!PVPGameManager.m_bLocalGame)
        {
            // The network spawns by path, so the template's name must match its entry in the
            // units' folder.
            return Network.Spawn(BattleUnitManager.Folder + template.Name, position, Quaternion.Identity);
        }

        if (template.Prototype.Get<PooledObject>() is null)
        {
            Log.Error("NULL PO Type: " + type);
            return null;
        }

        var copy = PooledObject.GetPooledInstance<PooledObject>(template).Node;
        // Kept off until SpawnProjectileFromServer has set its velocity.
        copy.Active = false;
        (copy.Position, copy.Rotation) = (position, Quaternion.Identity);
        return copy;
    }
}
