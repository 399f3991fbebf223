using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    public const float TickSeconds = 1f / 30f;

    private const float StrengthNotShownYet = -0.01f;

    private readonly List<BattleUnitBehaviourBase> _toBeRemovedList = [];
    private readonly List<BattleUnitBehaviourBase> _dragonPowerList = [];
    private readonly List<BattleUnitBehaviourBase> _totemList = [];
    private bool _unitListDirty;
    private bool _dragonPowerActiveLastFrame;
    private bool _hasShownStrengths;
    private SideTally _player0;
    private SideTally _player1;

    /// <summary>The parent of every unit. It stays at the origin, unturned, so that local places are world places.</summary>
    public Node m_GroupBattleUnits { get; set; } = null!;

    /// <summary>In the order of their ids. Between ticks it may still hold units that the last one destroyed.</summary>
    public List<BattleUnitBehaviourBase> m_ActiveBattleUnits { get; } = [];

    public PVPPathGrid m_PathGrid { get; } = new();

    public int m_Player0UnitsAttackingEnemyWall => _player0.AttackingEnemyWall;

    public int m_Player1UnitsAttackingEnemyWall => _player1.AttackingEnemyWall;

    public int m_Player0HeavyUnits => _player0.HeavyUnits;

    public int m_Player1HeavyUnits => _player1.HeavyUnits;

    public int m_Player0HeavyUnitsUnderAttack => _player0.HeavyUnitsUnderAttack;

    public int m_Player1HeavyUnitsUnderAttack => _player1.HeavyUnitsUnderAttack;

    public int m_Player0MissileUnits => _player0.MissileUnits;

    public int m_Player1MissileUnits => _player1.MissileUnits;

    public int m_player1Turrets => _player1.Turrets;

    public void SetUnitListDirty() => _unitListDirty = true;

    public int GetNumActiveBattleUnits(bool bLocalPlayer, eBattleUnitSearchMask typeFilter) => m_ActiveBattleUnits.Count(
        unit => !unit.IsDestroyed && unit.m_PlayerID == (bLocalPlayer ? m_Player0ID : m_Player1ID) && unit.DoesIncludeType(typeFilter));

    /// <summary>One tick of the battle: the queued events, every unit in turn, then spells, totems and the fallen.</summary>
    /// <param name="bTickUnitLogic">False holds the units still; their events then wait, except in a tutorial.</param>
    public void UpdateUnitsLogic(bool bTickUnitLogic)
    {
        var replay = PVPReplayManager.Instance;
        if (bTickUnitLogic || SpawnsOnStillField)
        {
            ApplyQueuedEvents(replay);
        }

        RefreshUnitList();
        ClearTallies();

        // The units draw from their own streams; the CPU and the interface must find the shared one as they left it.
        var sharedStream = Chance.State;
        if (bTickUnitLogic)
        {
            replay.LogCRC(m_ActiveBattleUnits);
        }

        UpdateUnits(bTickUnitLogic);
        if (bTickUnitLogic)
        {
            ApplyDragonPowers();
            _totemList.ForEach(static totem => totem.UpdateTotem());
            replay.IncrementLogicTick();
        }

        Chance.State = sharedStream;
        _toBeRemovedList.ForEach(Remove);
        ShowStrengthsOnce();
    }

    /// <summary>Takes every spell off the field, and its effects off the units.</summary>
    public void ResetAllDragonPowers()
    {
        RefreshUnitList();
        foreach (var unit in m_ActiveBattleUnits)
        {
            if (unit.IsDragonPower())
            {
                Remove(unit);
            }
            else
            {
                unit.ResetDragonPowers();
            }
        }

        RefreshUnitList();
    }

    private void RefreshUnitList()
    {
        if (_unitListDirty)
        {
            // Two squads can share an id. The sort is stable, so the older figure always goes first.
            _unitListDirty = false;
            m_ActiveBattleUnits.Clear();
            m_ActiveBattleUnits.AddRange(m_GroupBattleUnits.Children
                .Select(static child => child.Get<BattleUnitBehaviourBase>())
                .OfType<BattleUnitBehaviourBase>()
                .OrderBy(static unit => unit.m_UnitGUID));
        }
    }

    private void ClearTallies()
    {
        _player0 = _player1 = default;
        _toBeRemovedList.Clear();
        _dragonPowerList.Clear();
        _totemList.Clear();
        foreach (var player in m_Players)
        {
            player?.reduceAmountUnit = 0;
            player?.reduceAmountSpell = 0;
        }
    }

    private void UpdateUnits(bool isTicking)
    {
        foreach (var unit in m_ActiveBattleUnits)
        {
            if (unit.IsDestroyed)
            {
                continue;
            }

            unit.m_Animator?.Speed = isTicking ? 1f : 0f;
            if (isTicking)
            {
                unit.UpdateLogic(m_PathGrid, m_ActiveBattleUnits, TickSeconds);
                unit.m_CurTick++;
                (unit.m_PlayerID == m_Player0ID ? ref _player0 : ref _player1).Count(unit);
            }

            if (unit.IsToBeRemoved())
            {
                _toBeRemovedList.Add(unit);
            }

            (unit.IsDragonPower() ? _dragonPowerList : unit.IsTotem() ? _totemList : null)?.Add(unit);
        }
    }

    /// <summary>Runs once more after the last spell has gone, to clear its effects, however long the battle was held in between.</summary>
    private void ApplyDragonPowers()
    {
        if (_dragonPowerList.Count > 0 || _dragonPowerActiveLastFrame)
        {
            foreach (var unit in m_ActiveBattleUnits)
            {
                unit.ResetDragonPowers();
                foreach (var power in _dragonPowerList)
                {
                    power.ApplyDragonPower(unit);
                }
            }
        }

        _dragonPowerActiveLastFrame = _dragonPowerList.Count > 0;
    }

    /// <summary>At once, not at the frame's end: a frame may hold many ticks. The other client's twin goes with it.</summary>
    private void Remove(BattleUnitBehaviourBase unit)
    {
        unit.Node.DestroyNow();
        SetUnitListDirty();
    }

    private void ShowStrengthsOnce()
    {
        if (!_hasShownStrengths)
        {
            _hasShownStrengths = true;
            if (m_bLocalGame)
            {
                RpcGUIUpdateStrengthMain(m_Player0ID, 0f, m_Player1ID, StrengthNotShownYet);
            }
            else
            {
                Broadcast(nameof(NetRpcGUIUpdateStrength), m_Player0ID, 0f, m_Player1ID, StrengthNotShownYet);
            }
        }
    }
}
