/*
 * Sorts a side's units into running totals, one call of Count per unit. The totals only grow, so
 * each tick has to start from a new tally, and Count must be called on the stored struct itself,
 * since a copy would keep the increments to itself.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Simulation;

/// <summary>What one side has on the field, counted afresh by every tick.</summary>
public struct SideTally
{
    private const float UnderAttackSeconds = 2f;

    public int AttackingEnemyWall { get; private set; }

    /// <summary>Siege towers, ballistas and totems.</summary>
    public int HeavyUnits { get; private set; }

    public int HeavyUnitsUnderAttack { get; private set; }

    public int MissileUnits { get; private set; }

    public int Turrets { get; private set; }

    public void Count(BattleUnitBehaviourBase unit)
    {
        var kind = unit.m_BattleUnitType;
        AttackingEnemyWall += unit.IsAttackingEnemyWall() ? 1 : 0;
        if (kind.IsRangedSquad())
        {
            MissileUnits++;
        }
        else if (kind == eBattleUnit.Turret)
        {
            Turrets++;
        }
        else if (kind.IsHeavy())
        {
            HeavyUnits++;
            // A unit last hit at 10 counts at 11.5 but no longer at 12.
            HeavyUnitsUnderAttack += Time.Now - unit.m_LastDamageTime is > 0f and < UnderAttackSeconds ? 1 : 0;
        }
    }
}
