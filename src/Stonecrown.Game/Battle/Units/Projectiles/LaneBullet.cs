/*
 * Gives straight and curved shots their shared tests for walls and enemies, and keeps the other
 * client's twin in step. Subclasses call MeetsAWall and IsAtAnEnemy from Fly. Observe sends a flag
 * each time and, on some turns only, a packed state of player, velocity and rotation, which the
 * twin applies to its own body. Pack and Unpack must agree on that layout.
 */
using System.Buffers.Binary;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>A unit's shot, which can hit troops and the wall. The other client flies its twin by the velocity that it is sent.</summary>
/// <param name="serialisationsPerState">A flight changes so little that only every so many serialisations carry it.</param>
public abstract class LaneBullet(int serialisationsPerState) : Bullet, IObserved
{
    /// <summary>
    /// Two bytes of player ID, three shorts of velocity from byte 2 and four signed bytes of
    /// rotation from byte 8: 2 + 6 + 4 = 12.
    /// </summary>
    private const int StateBytes = 12, VelocityAt = 2, RotationAt = 8;
    /// <summary>
    /// A speed of 10.5 travels as 672, and a short holds up to about 511 units a second. Rotation
    /// parts lie between -1 and 1, so 120 steps fit a signed byte.
    /// </summary>
    private const float StepsPerUnit = 64f, StepsPerRotationPart = 120f;

    private int _syncCount;

    public override void Init(Shot shot)
    {
        base.Init(shot);
        TurnAlongFlight();
    }

    public void Observe(WireStream stream)
    {
        // With 4 serialisations per state, calls 0, 4 and 8 carry one. A reader's own value is
        // overwritten by Sync, so the two counters need not agree.
        var carriesState = (byte)(_syncCount++ % serialisationsPerState == 0 ? 1 : 0);
        stream.Sync(ref carriesState);
        if (carriesState != 1)
        {
            return;
        }

        if (stream.IsWriting)
        {
            Pack(stream);
        }
        else if (stream.ReadBytes() is { Length: StateBytes } state)
        {
            Unpack(state);
        }
    }

    protected void TurnAlongFlight() => Node.Rotation = Quaternion.Facing(m_rigidBody.Velocity);

    protected bool IsAtAnEnemy(Vector3 position) => Match.m_PathGrid.HasHitEnemy(m_PlayerID, position.X, position.Z);

    /// <summary>Ends a shot that has left the lane at either end. Only the enemy's end hurts.</summary>
    protected bool MeetsAWall(Vector3 position)
    {
        if (position.X is >= Lane.LeftWall and <= Lane.RightWall)
        {
            return false;
        }

        // True when the wall passed is the enemy's: left of the lane for an enemy on the left,
        // right of it for one on the right.
        if (Match.GetEnemyNetworkPlayerFromID(m_PlayerID) is { } enemy && enemy.onLeftSide == position.X < Lane.LeftWall)
        {
            // The multiplier counts as an addition to the bonus: 1 adds nothing and 1.5 adds 0.5.
            var bonus = PVPGameManager.GetDamageBonus(Shot.Row.Type) + Shot.DamageMultiplier - 1f;
            var damage = BattleUnitBehaviourBase.GetDamage(Shot.Row.DamagePersonMachineCastle[BattleUnitData.Castle], Shot.Level, bonus);
            enemy.AddTakeDamageEvent(damage, updateImmediately: false);
        }

        Land(position);
        return true;
    }

    private void Pack(WireStream stream)
    {
        Span<byte> state = stackalloc byte[StateBytes];
        BinaryPrimitives.WriteInt16LittleEndian(state, (short)m_PlayerID);
        for (var axis = 0; axis < 3; axis++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(state[(VelocityAt + 2 * axis)..], (short)(m_rigidBody.Velocity[axis] * StepsPerUnit));
        }

        for (var part = 0; part < 4; part++)
        {
            // The signed cast keeps negative parts: -0.5 becomes -60, sent as 196, and Part turns
            // it back.
            state[RotationAt + part] = (byte)(sbyte)(Node.Rotation[part] * StepsPerRotationPart);
        }

        stream.Write(state);
    }

    private void Unpack(byte[] state)
    {
        short Short(int at) => BinaryPrimitives.ReadInt16LittleEndian(state.AsSpan(at));
        sbyte Part(int part) => (sbyte)state[RotationAt + part];

        m_PlayerID = Short(0);
        m_rigidBody.Velocity = new Vector3(Short(VelocityAt), Short(VelocityAt + 2), Short(VelocityAt + 4)) / StepsPerUnit;
        var rotation = new Quaternion(Part(0), Part(1), Part(2), Part(3));
        // Normalising also removes the factor of 120. A rotation of all zeros has no length to
        // divide by, so it becomes the identity.
        Node.Rotation = rotation == Quaternion.Zero ? Quaternion.Identity : Quaternion.Normalize(rotation);
    }
}
