/*
 * Works out who is hurt by a hit on the field and by how much. A point hit picks one unit, while a
 * blast goes through all units and then both walls. Both read the damage from the attacker's row,
 * by the kind of target, and pass it through GetDamage with the upgrade level and the dragon's
 * bonus. Distances ignore height and are compared squared, so reaches have to be squared too.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    private const float PointHitReach = 6f;
    private const float BigTargetMargin = 3f;

    /// <summary>The dragon's bonus that this battle is fought with. In a replay it is the recorder's, whoever is watching.</summary>
    public static float GetDamageBonus(eBattleUnit kind) =>
        PVPReplayManager.Current?.RecordedDamageBonus(kind) ?? UnitBonusManager.GetDamageBonus(kind);

    /// <summary>An arrow strikes whoever stands nearest to where it fell, friend or foe.</summary>
    public void ApplyGlobalDamage(Vector3 pos, BattleUnitData parentBattleUnitData, int curUpgradeLevel, float damageMultiplier)
    {
        BattleUnitBehaviourBase? nearest = null;
        var nearestSquared = float.MaxValue;
        foreach (var unit in m_ActiveBattleUnits)
        {
            // The strict comparison keeps the earlier unit in the list when two stand equally
            // near.
            if (CanBeHit(unit) && Vector2.DistanceSquared(unit.Node.LocalPosition.XZ, pos.XZ) is var squared && squared < nearestSquared)
            {
                (nearest, nearestSquared) = (unit, squared);
            }
        }

        // The nearest unit may still be too far off: with a reach of 6, a squared distance of 36
        // hits and 37 does nothing.
        if (nearest is not null && nearestSquared <= PointHitReach * PointHitReach)
        {
            var damage = parentBattleUnitData.DamagePersonMachineCastle[nearest.m_BattleUnitData.DamageType] * damageMultiplier;
            nearest.ApplyDamage(BattleUnitBehaviourBase.GetDamage(damage, curUpgradeLevel, GetDamageBonus(parentBattleUnitData.Type)));
        }
    }

    public void ApplyGlobalDamageWithRadius(
        int sourceUnitGUID, Vector3 pos, BattleUnitData parentBattleUnitData, int sourcePlayerID, int curUpgradeLevel, float multiplier)
    {
        var (row, bonus) = (parentBattleUnitData, GetDamageBonus(parentBattleUnitData.Type));
        float DamageTo(int column) => BattleUnitBehaviourBase.GetDamage(row.DamagePersonMachineCastle[column], curUpgradeLevel, bonus);
        // Spares the attacker's own units and wall unless the row says that it damages both sides.
        bool Hurts(int playerID) => row.DamageBothSides || playerID != sourcePlayerID;

        foreach (var unit in m_ActiveBattleUnits)
        {
            // The source unit is left out by its GUID, so it takes no damage from its own blast
            // even when both sides are hurt.
            if (Hurts(unit.m_PlayerID) && CanBeHit(unit) && unit.m_UnitGUID != sourceUnitGUID
                && BlastShare(unit, pos, row.DamageRadius) is > 0f and var share)
            {
                unit.ApplyDamage(share * DamageTo(unit.m_BattleUnitData.DamageType) * multiplier);
            }
        }

        for (var side = 1; side >= 0; side--)
        {
            // Only X counts for a wall, at whatever Z the blast falls. A radius of 5 centred 4
            // short of the wall reaches it, and the wall then takes the full castle damage, with
            // no share for distance.
            var reachesWall = side == 1 ? pos.X + row.DamageRadius >= Lane.RightWall : pos.X - row.DamageRadius <= Lane.LeftWall;
            if (reachesWall && GetEnemyNetworkPlayerFromWallSide(side) is { } owner && Hurts(owner.curPlayerControllerId))
            {
                owner.ApplyDamage(DamageTo(BattleUnitData.Castle), updateImmediately: false);
            }
        }
    }

    private static bool CanBeHit(BattleUnitBehaviourBase unit) => !unit.IsDestroyed && unit.m_bInitialised;

    /// <summary>A blast is weakest at its centre and strongest at its rim. The sheet's numbers are balanced for that.</summary>
    private static float BlastShare(BattleUnitBehaviourBase unit, Vector3 centre, float radius)
    {
        radius += unit.m_BattleUnitType is eBattleUnit.Turret or eBattleUnit.SiegeTower ? BigTargetMargin : 0f;
        var (squared, reach) = (Vector2.DistanceSquared(unit.Node.LocalPosition.XZ, centre.XZ), radius * radius);
        // With a radius of 10 the reach is 100: squared distances of 25, 49 and 81 give 0.5, 0.75
        // and 1, and 101 gives 0. For a turret or siege tower the radius grows to 13 and the reach
        // to 169.
        return squared > reach ? 0f : squared < 0.33f * reach ? 0.5f : squared < 0.66f * reach ? 0.75f : 1f;
    }
}
