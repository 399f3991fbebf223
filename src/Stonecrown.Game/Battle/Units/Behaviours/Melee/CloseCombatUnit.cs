using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Melee;

/// <summary>What soldiers, ogres and dwarves share: closing with an enemy, the swing, and their voices.</summary>
public abstract class CloseCombatUnit : BattleUnitBehaviourBase
{
    /// <summary>How far from its enemy a fighter means to stand, and how near to that spot it must come.</summary>
    protected const float SwordsLength = 1.5f;

    protected const float SecondsToWeaponSound = 0.7f;

    private const float SwingSeconds = 0.5f;
    private const float FarthestChaseBack = 15f;

    /// <summary>It leaves the unit's tree, so it does not go with it unless it is told to.</summary>
    public MeleeWeaponPfb? Weapon { get; set; }

    protected bool SpeaksAsSoldier => DoesIncludeType(eBattleUnitSearchMask.Soldier);

    /// <summary>The reach against a turret or a ballista, whose middle is further off than its side.</summary>
    protected abstract float ReachAtMachines { get; }

    public override bool IsAvailableForCombat() => m_CurrentEnemyCmp.Count <= 1 && m_MovementState
        is State.Idle or State.MovingTowardsWall or State.MovingUp or State.MovingDown or State.AttackingWall or State.AttackingEnemy;

    protected static bool IsRollingTower(BattleUnitBehaviourBase unit) =>
        unit is { m_BattleUnitType: eBattleUnit.SiegeTower, m_MovementState: State.MovingTowardsWall };

    /// <summary>The shout and then the weapon of a heavy blow. It runs on frame time, so it draws nothing.</summary>
    protected abstract IEnumerator<Wait> KnightAttackDelay();

    protected override void OnDestroy() => Weapon.Alive()?.Node.Destroy();

    /// <summary>Walks up to <paramref name="aim"/>, keeping <paramref name="distance"/> from it.</summary>
    protected void CloseWith(PVPPathGrid grid, BattleUnitBehaviourBase enemy, Vector3 aim, float distance, ref Vector3 position, float deltaTime)
    {
        var direction = (aim - position).Normalized;
        m_MovementDestination = aim - direction * distance;
        Face(HeadingOf(direction));
        var way = m_MovementDestination - position;
        if (way.Length() < (enemy.m_BattleUnitType is eBattleUnit.Turret or eBattleUnit.Ballista ? ReachAtMachines : SwordsLength))
        {
            Engage(grid);
        }
        else
        {
            Pull(enemy);
            Step(ref position, deltaTime);
            SetAnimState(eAnimState.Walking);
        }

        if (way.X * Forwards < -FarthestChaseBack)
        {
            BreakOff();
        }
    }

    protected virtual void Engage(PVPPathGrid grid)
    {
        (m_MovementState, m_AttackTimer) = (State.AttackingEnemy, Chance.Between(0.5f, 1f));
        SetAnimState(eAnimState.Attacking);
    }

    protected void BreakOff()
    {
        StandIdle();
        m_CurrentEnemyCmp.Clear();
    }

    /// <summary>Swings again and again. True in the tick in which a blow lands, <paramref name="seconds"/> into its swing.</summary>
    /// <param name="weaponChance">Out of a hundred, how often a soldier's sword is heard.</param>
    /// <param name="shoutChance">And how often his voice is instead.</param>
    protected bool Swing(float deltaTime, float seconds, float weaponChance, float shoutChance)
    {
        var swing = RunAttackTimer(deltaTime);
        if (swing.HasRunOut)
        {
            SetAnimState(eAnimState.Attacking);
            SoundSwing(weaponChance, shoutChance);
            swing = swing with { After = m_AttackTimer = FireRate };
        }

        if (!swing.Reached(FireRate - seconds))
        {
            return false;
        }

        SetAnimState(eAnimState.Idle);
        return true;
    }

    /// <summary>Each blow falls on every enemy in the unit's list. True in the tick in which one does.</summary>
    protected bool TradeBlows(float deltaTime)
    {
        if (!Swing(deltaTime, SwingSeconds, weaponChance: 50f, shoutChance: 30f))
        {
            return false;
        }

        foreach (var enemy in m_CurrentEnemyCmp)
        {
            if (!enemy.IsDestroyed)
            {
                Strike(enemy);
            }
        }

        m_CurrentEnemyCmp.RemoveAll(static enemy => enemy.IsDestroyed || enemy.HasZeroHealth());
        return true;
    }

    protected virtual void Strike(BattleUnitBehaviourBase enemy) => enemy.ApplyDamage(Boosted(GetDamageValue(enemy.m_BattleUnitType)));

    /// <summary>The states in which the unit is out of the fight, a frozen fighter's among them.</summary>
    protected void UpdateStandingDown(float deltaTime)
    {
        if (m_MovementState == State.Freeze)
        {
            SetAnimState(eAnimState.Idle);
        }
        else
        {
            UpdateOutOfAction(deltaTime);
        }
    }

    protected override void Depart()
    {
        LeaveTheField(m_BattleUnitType);
        Groan();
    }

    /// <summary>An enemy who has eyes only for the wall is made to turn and face this unit.</summary>
    private void Pull(BattleUnitBehaviourBase enemy)
    {
        if (enemy.m_BattleUnitType is not (eBattleUnit.SiegeTower or eBattleUnit.Ballista)
            && enemy.m_MovementState is State.MovingTowardsWall or State.AttackingWall or State.MovingUp or State.MovingDown)
        {
            enemy.m_CurrentEnemyCmp.Add(this);
            enemy.m_MovementState = State.MovingTowardsEnemy;
        }
    }

    private void SoundSwing(float weaponChance, float shoutChance)
    {
        if (SpeaksAsSoldier)
        {
            if (Percentile() is var draw && draw < weaponChance + shoutChance)
            {
                Speak(draw < weaponChance ? UnitSoundList.General : UnitSoundList.Attack);
            }
        }
        else if (!PVPGameManager.m_bSimulationMode)
        {
            Run(KnightAttackDelay());
        }
    }

    private void Groan()
    {
        if (SpeaksAsSoldier)
        {
            Speak(UnitSoundList.Death, percentChance: 30f);
        }
        else
        {
            PlaySoundClient(0, UnitSoundList.Death);
        }
    }

    protected override void Celebrate(float deltaTime)
    {
        if (UpdateOutcome(deltaTime))
        {
            VaryCelebration();
        }

        if (!IsCheerDue(deltaTime))
        {
            return;
        }

        if (!SpeaksAsSoldier)
        {
            Cheer(3f, 12f);
        }
        else if (Percentile() < 30f)
        {
            Cheer(1f, 6f);
        }
    }
}
