using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Targeting;

/// <summary>Chooses the enemy that a unit goes for. It depends only on list orders, positions, health and the tick, so it replays.</summary>
public sealed class TargetingBehaviour : Component
{
    private const int TicksBetweenScans = 8;
    private const int MostAttackersOnOneFigure = 2;
    private const float ArmsLength = 2f;
    private const float FarthestTarget = 100f;
    private const int Infantry = 0, Ranged = 1, Heavy = 2, AllSquads = 3;

    private readonly List<BattleUnitBehaviourBase> _enemies = [];
    private readonly List<BattleUnitBehaviourBase>[] _priorities = [[], [], [], []];
    private BattleUnitBehaviourBase _thisBehaviour = null!;
    private int _lastEnemyListUpdateTick = -999;

    /// <summary>The order in which the buckets are tried: 0 infantry, 1 archers and mages, 2 machines and totems, 3 all squads.</summary>
    public IReadOnlyList<int> PriorityIdx { get; init; } = [Infantry, Ranged, Heavy, AllSquads];

    /// <summary>How far the unit sees, on the ground.</summary>
    public float range { get; init; } = 15f;

    /// <summary>The melee attackers that have chosen this unit, once for each time that they did.</summary>
    public List<BattleUnitBehaviourBase> unitsTargetingThis { get; } = [];

    private eBattleUnit Kind => _thisBehaviour.m_BattleUnitType;

    private bool IsRangedAttacker => Kind.IsRangedSquad() || Kind == eBattleUnit.Turret;

    public void UpdateEnemiesList(int curTick)
    {
        if (curTick - _lastEnemyListUpdateTick < TicksBetweenScans)
        {
            return;
        }

        _lastEnemyListUpdateTick = curTick;
        _enemies.Clear();
        var (here, side) = (Node.LocalPosition.XZ, _thisBehaviour.m_PlayerID);
        foreach (var unit in PVPGameManager.Instance.m_ActiveBattleUnits)
        {
            if (unit.IsDestroyed)
            {
                Log.Warning("No BattleUnitBehaviourBase found on " + unit.Node.Name);
            }
            else if (unit.m_PlayerID != side && Vector2.DistanceSquared(here, unit.Node.LocalPosition.XZ) < range * range
                && BucketOf(unit.m_BattleUnitType) is not null)
            {
                _enemies.Add(unit);
            }
        }

        SortIntoBuckets();
    }

    /// <summary>Forgets the units that have left the field.</summary>
    public void RemoveBehaviourCheck()
    {
        if (_enemies.Count == 0)
        {
            return;
        }

        if (_enemies.RemoveAll(static unit => unit.IsDestroyed) > 0)
        {
            SortIntoBuckets();
        }

        unitsTargetingThis.RemoveAll(static unit => unit.IsDestroyed);
    }

    public BattleUnitBehaviourBase? SelectTarget(int curTick)
    {
        UpdateEnemiesList(curTick);
        if (PressingEnemy() is { } pressing)
        {
            return pressing;
        }

        var target = Search(ChosenBucket());
        if (target is not null && !IsRangedAttacker && !target.m_BattleUnitType.IsHeavy())
        {
            target.m_TargetBehaviour?.unitsTargetingThis.Add(_thisBehaviour);
        }

        return target;
    }

    protected override void OnCreate() => _thisBehaviour = Node.Require<BattleUnitBehaviourBase>();

    private static bool IsUsable(BattleUnitBehaviourBase enemy) => !enemy.IsDestroyed && enemy.m_Health > 0f && !enemy.IsPlacementPreview;

    private static int? BucketOf(eBattleUnit kind) => kind.IsInfantrySquad() ? Infantry : kind.IsRangedSquad() ? Ranged : kind.IsHeavy() ? Heavy : null;

    private void SortIntoBuckets()
    {
        foreach (var bucket in _priorities)
        {
            bucket.Clear();
        }

        foreach (var enemy in _enemies)
        {
            var bucket = BucketOf(enemy.m_BattleUnitType)!.Value;
            _priorities[bucket].Add(enemy);
            if (bucket != Heavy)
            {
                _priorities[AllSquads].Add(enemy);
            }
        }
    }

    /// <summary>The first enemy that is at arm's length, or that is a machine in a shooter's sight.</summary>
    private BattleUnitBehaviourBase? PressingEnemy()
    {
        foreach (var enemy in _enemies)
        {
            if (!IsUsable(enemy))
            {
                continue;
            }

            if (Kind.IsRangedSquad() && enemy.m_BattleUnitType.IsHeavy())
            {
                return enemy;
            }

            if (IsWithin(enemy, ArmsLength) && !IsOutOfMyLeague(enemy) && (enemy.m_BattleUnitType == eBattleUnit.OgreUnit || !IsCrowded(enemy)))
            {
                return enemy;
            }
        }

        return null;
    }

    /// <summary>Only the first bucket with anybody in it gets a chance; if they are all dead, the infantry is searched instead.</summary>
    private List<BattleUnitBehaviourBase> ChosenBucket()
    {
        for (var i = 0; i < PriorityIdx.Count; i++)
        {
            if (_priorities[PriorityIdx[i]] is { Count: > 0 } bucket)
            {
                return bucket.Exists(static enemy => IsUsable(enemy)) ? bucket : _priorities[Infantry];
            }
        }

        return _priorities[Infantry];
    }

    /// <summary>Not the nearest: the first enemy found stands unless a later one is at arm's length, so squads focus their fire.</summary>
    private BattleUnitBehaviourBase? Search(List<BattleUnitBehaviourBase> bucket)
    {
        BattleUnitBehaviourBase? candidate = null;
        foreach (var enemy in bucket)
        {
            if (IsUsable(enemy) && IsWithin(enemy, candidate is null ? FarthestTarget : ArmsLength) && !IsCrowded(enemy) && !IsOutOfMyLeague(enemy))
            {
                candidate = enemy;
            }
        }

        return candidate;
    }

    private bool IsWithin(BattleUnitBehaviourBase enemy, float distance) =>
        Vector3.DistanceSquared(Node.LocalPosition, enemy.Node.LocalPosition) < distance * distance;

    private bool IsCrowded(BattleUnitBehaviourBase enemy) =>
        !IsRangedAttacker && !enemy.m_BattleUnitType.IsHeavy() && enemy.m_TargetBehaviour?.unitsTargetingThis.Count > MostAttackersOnOneFigure;

    private bool IsOutOfMyLeague(BattleUnitBehaviourBase enemy) => Kind == eBattleUnit.SoldierUnit && enemy.m_BattleUnitType == eBattleUnit.SiegeTower;
}
