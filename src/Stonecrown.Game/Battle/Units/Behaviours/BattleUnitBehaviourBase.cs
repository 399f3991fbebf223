using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Targeting;

namespace Stonecrown.Game.Battle.Units.Behaviours;

/// <summary>
/// Anything that a player puts on the battlefield. Only the battle's authority initialises and ticks it; the other client
/// shows what its packed state says.
/// </summary>
public partial class BattleUnitBehaviourBase : Component, IObserved
{
    private const int RandomValueLimit = 9999999;

    private BattleUnitData? _row;
    private BattleUnitSelector? _selector;
    private NetworkLink? _link;
    private DiceState _curRandomState;

    public enum eMovementLogicState
    {
        Idle,
        MovingTowardsWall,
        MovingUp,
        MovingDown,
        AttackingWall,
        FiringWeapon,
        MovingTowardsEnemy,
        AttackingEnemy,
        FiringProjectile,
        DetonateWait,
        ZeroHealth,
        ToBeRemoved,
        GameWon,
        GameLost,
        AimingDragonAttack,
        FiringDragonAttack,
        EndDragonAttack,
        ForceAvoidance,
        Freeze,
    }

    /// <summary>The kind of the card that brought it, which picks its row: a soldier is a <see cref="eBattleUnit.SoldierUnit"/>.</summary>
    public eBattleUnit m_BattleUnitType { get; init; }

    public eBattleUnitSearchMask m_BattleUnitTypeMask { get; init; }

    /// <summary>Only an initialised unit has a row.</summary>
    public BattleUnitData m_BattleUnitData => _row ?? throw new InvalidOperationException($"{this} is not initialised.");

    public bool m_bInitialised => _row is not null;

    public int m_CurUpgradeLevel { get; set; }

    public int m_PlayerID { get; set; }

    /// <summary>The spawn seed, which is also the unit's identity and its place in the tick.</summary>
    public int m_UnitGUID { get; private set; }

    /// <summary>This figure's share of the card's cost.</summary>
    public float m_PlacementAllowance { get; set; }

    /// <summary>This figure's share of the card's might.</summary>
    public float m_Might { get; set; }

    public bool m_bFacingRight { get; private set; }

    /// <summary>Drawn afresh at the start of each tick, for choices made between ticks that must not touch the unit's stream.</summary>
    public int m_UnitCurRandomValue { get; private set; }

    /// <summary>How many ticks the unit has lived.</summary>
    public int m_CurTick { get; set; }

    public eMovementLogicState m_MovementState { get; set; }

    /// <summary>The countdown of the current state: waiting, dying or celebrating.</summary>
    public float m_IdleTimeout { get; set; }

    public TargetingBehaviour? m_TargetBehaviour { get; private set; }

    /// <summary>The enemies that this unit is fighting; the first is its current one.</summary>
    public List<BattleUnitBehaviourBase> m_CurrentEnemyCmp { get; } = [];

    /// <summary>The melee units that have chosen this one.</summary>
    public List<BattleUnitBehaviourBase> m_EnemyTargetingThis { get; } = [];

    /// <summary>A ghost that a player is still holding.</summary>
    public bool IsPlacementPreview => _selector is { IsSelected: true };

    /// <summary>The countdown to the next victory cheer.</summary>
    protected float m_InternalTimer { get; set; }

    /// <summary>The countdown to the next shot or blow.</summary>
    protected float m_AttackTimer { get; set; }

    /// <summary>Runs after the level is set, but before owner, facing and seed are known.</summary>
    public virtual void Init()
    {
        _row = BattleUnitDataManager.GetBattleUnitData(m_BattleUnitType);
        if (_row is null)
        {
            Log.Error("BattleUnitBehaviourBase->Start->GetBattleUnitData not found for: " + m_BattleUnitType);
            return;
        }

        m_SerialisationComplete |= PVPGameManager.m_bLocalGame;
        InitMultipliers();
        m_Health = m_maxHealth = GetHitPoints(_row.HitPoints, m_CurUpgradeLevel);
        m_dragonDamageBonus = PVPGameManager.GetDamageBonus(m_BattleUnitType);
        m_speed = _row.MovementSpeed;
        ResetDragonPowers();
        if (PVPGameManager.Current is { IsBattleReplayHighlights: true })
        {
            m_healthDisplay?.HideHealthBar();
        }
    }

    public void SetFacingRight(bool bFacingRight) => m_bFacingRight = bFacingRight;

    public void SetRandomSeed(int randomSeed) => (m_UnitGUID, _curRandomState) = (randomSeed, DiceState.FromSeed(randomSeed));

    public bool HasZeroHealth() => m_MovementState == eMovementLogicState.ZeroHealth;

    public bool IsToBeRemoved() => m_MovementState == eMovementLogicState.ToBeRemoved;

    public bool IsDragonPower() => m_BattleUnitType.IsSpell();

    public bool IsTotem() => m_BattleUnitType is eBattleUnit.JungleTotem or eBattleUnit.IceTotem;

    public bool DoesIncludeType(eBattleUnitSearchMask mask) => (m_BattleUnitTypeMask & mask) != 0;

    public bool IsAttackingEnemyWall() => m_MovementState == eMovementLogicState.AttackingWall;

    public virtual bool IsAvailableForCombat() => false;

    public virtual bool IsAttacking() => false;

    /// <summary>A war machine at <paramref name="srcUnitZ"/> asks this unit to make way.</summary>
    public virtual void ForceAvoidance(float srcUnitZ)
    {
    }

    /// <summary>One tick of the unit. Until it ends, <see cref="Chance"/> draws from the unit's own stream.</summary>
    public virtual void UpdateLogic(PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, float deltaTime)
    {
        if (!m_bInitialised)
        {
            return;
        }

        PreUpdateLogic(grid);
        var position = Node.LocalPosition;
        UpdateMovementState(grid, activeUnits, ref position, deltaTime);
        Node.LocalPosition = position;
        PostUpdateLogic(grid, deltaTime);
    }

    /// <summary>The kind's state machine.</summary>
    protected virtual void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
    }

    protected void PreUpdateLogic(PVPPathGrid grid)
    {
        Chance.State = _curRandomState;
        m_UnitCurRandomValue = Chance.Between(0, RandomValueLimit);
        _lastPos = Node.LocalPosition;
        MarkFootprint(grid, null);
    }

    protected virtual void PostUpdateLogic(PVPPathGrid grid, float deltaTime)
    {
        UpdateFreezeUnits();
        FinishMove(grid, deltaTime);
        if (TurnTowardsHeading(deltaTime))
        {
            Node.Rotation = Quaternion.FromYaw(_curMovementHeading);
        }

        _curRandomState = Chance.State;
    }

    /// <summary>Ends the tick of a unit that turns only its head. Its stream is not kept, so every tick draws the same numbers.</summary>
    protected void PostUpdateLogicChild(PVPPathGrid grid, float deltaTime, Node turretChild)
    {
        FinishMove(grid, deltaTime);
        if (TurnTowardsHeading(deltaTime))
        {
            turretChild.Angles = new Vector3(0f, _curMovementHeading + 90f, -90f);
        }
    }

    protected override void OnCreate()
    {
        _link = Node.Get<NetworkLink>();
        _selector = Node.Get<BattleUnitSelector>();
        m_TargetBehaviour = Node.Get<TargetingBehaviour>();
        m_LocalAudioSource = Node.Get<SoundSource>();
    }
}
