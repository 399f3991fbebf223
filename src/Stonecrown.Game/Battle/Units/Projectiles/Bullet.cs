/*
 * Runs a projectile's life as a small state machine. Init starts a copy, a subclass's Fly judges
 * each new position and calls Land or Fizzle, and the next Advance shows any impact and hides the
 * copy, which is removed after a short wait. Only the simulating side takes these steps. In a
 * local battle it hides, sounds and shows the impact directly; otherwise remote calls and a
 * network spawn carry them to the other client.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>
/// A projectile. Its body carries it on frame time, so its flight is no part of a replay; what it hits is queued for the next tick,
/// and that is.
/// </summary>
public abstract class Bullet : Transient, ILaunched
{
    /// <summary>How far a straight shot must have flown before it can hit.</summary>
    private const float ArmingDistance = 1.5f;

    private const float SecondsHiddenBeforeRemoval = 2f;
    private const int NobodySpared = -1;

    private Vector3 _startPos;
    private Vector3 _spawnImpactPos;

    public Template? m_ImpactFX { get; init; }

    public Sound? m_ImpactAudioClip { get; init; }

    public int m_PlayerID { get; protected set; }

    public eBulletState m_State { get; private set; }

    protected static PVPGameManager Match => PVPGameManager.Instance;

    protected Shot Shot { get; private set; }

    protected Body m_rigidBody { get; private set; } = null!;

    /// <summary>
    /// Measured in a straight line from the launch point, height included, not along the path
    /// flown.
    /// </summary>
    protected bool IsArmed => Vector3.Distance(_startPos, Node.Position) >= ArmingDistance;

    protected virtual CallTarget HidingTarget => CallTarget.All;

    /// <summary>
    /// The copy must already be in place, since its position is stored as the start of the flight.
    /// Enabling the body and showing the meshes undoes what HideMeshes did at the end of an earlier
    /// flight. Overrides should call this first, as Shot is set here.
    /// </summary>
    public virtual void Init(Shot shot)
    {
        (Shot, m_PlayerID, m_State, _startPos) = (shot, shot.PlayerID, eBulletState.Active, Node.Position);
        m_rigidBody.Enabled = true;
        Node.Get<BulletInfo>()?.SetMeshListActive(true);
    }

    [RemoteCall]
    public void NetRpcHideMeshes() => HideMeshes();

    [RemoteCall]
    public void NetRpcPlayImpactSoundClient() => PlayImpactSoundInternal();

    /// <summary>Looks at where the flight has got to, and ends it if it has hit something or lasted too long.</summary>
    protected abstract void Fly(Vector3 position);

    protected override void OnCreate() => m_rigidBody = Node.Require<Body>();

    protected sealed override void Advance()
    {
        if (!IsSimulatedHere)
        {
            return;
        }

        switch (m_State)
        {
            case eBulletState.Active:
                Fly(Node.Position);
                break;
            case eBulletState.SpawnImpactFX:
                SpawnImpactSound();
                // Uses the stored point, as the body may have moved on in the frame since Land.
                SpawnImpactFX(_spawnImpactPos);
                Deactivate();
                break;
            case eBulletState.ToBeDestroyed:
                Deactivate();
                break;
            // Deactivate restarted the timer, so this counts from the hiding and not from the
            // launch. Until then no case matches and the copy just waits.
            case eBulletState.WaitForDestroy when m_ActiveTimer > SecondsHiddenBeforeRemoval:
                Remove();
                break;
        }
    }

    /// <summary>
    /// Deals no damage; the caller queues that itself.
    /// </summary>
    protected void Land(Vector3 point) => (_spawnImpactPos, m_State) = (point, eBulletState.SpawnImpactFX);

    protected void Fizzle() => m_State = eBulletState.ToBeDestroyed;

    protected void Burst(Vector3 point, float multiplier = 1f) =>
        Match.AddGlobalDamageWithRadiusEvent(NobodySpared, point, Shot.Row, m_PlayerID, Shot.Level, multiplier);

    /// <summary>
    /// Stopping the body as well keeps the hidden copy where it ended while it waits for removal.
    /// </summary>
    private void HideMeshes()
    {
        Node.Get<BulletInfo>()?.SetMeshListActive(false);
        (m_rigidBody.Velocity, m_rigidBody.Enabled) = (Vector3.Zero, false);
    }

    private void PlayImpactSoundInternal() => Node.Get<SoundSource>()?.PlayOnce(m_ImpactAudioClip);

    private void Deactivate()
    {
        (m_State, m_ActiveTimer) = (eBulletState.WaitForDestroy, 0f);
        if (PVPGameManager.m_bLocalGame)
        {
            HideMeshes();
        }
        else
        {
            Node.Require<NetworkLink>().Call(nameof(NetRpcHideMeshes), HidingTarget);
        }
    }

    private void SpawnImpactSound()
    {
        // Simulation mode stays silent, but the rest of the ending still runs.
        if (m_ImpactAudioClip is null || PVPGameManager.m_bSimulationMode)
        {
            return;
        }

        if (PVPGameManager.m_bLocalGame)
        {
            PlayImpactSoundInternal();
        }
        else
        {
            Node.Require<NetworkLink>().Call(nameof(NetRpcPlayImpactSoundClient), CallTarget.All);
        }
    }

    /// <summary>
    /// A local battle takes a pooled copy. A networked one spawns by name, so the effect's template
    /// must be found under BattleUnitManager.Folder by that name, and nothing is spawned outside a
    /// room.
    /// </summary>
    private void SpawnImpactFX(Vector3 point)
    {
        if (m_ImpactFX is null)
        {
            return;
        }

        if (PVPGameManager.m_bLocalGame)
        {
            PooledObject.GetPooledInstance<PooledObject>(m_ImpactFX).Node.Position = point;
        }
        else if (Network.InRoom)
        {
            Network.Spawn(BattleUnitManager.Folder + m_ImpactFX.Name, point, Quaternion.Identity);
        }
    }
}
