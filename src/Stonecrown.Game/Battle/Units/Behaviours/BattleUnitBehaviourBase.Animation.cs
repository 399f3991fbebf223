/*
 * Translates a unit's state into animator parameters. SetAnimState stores a new state and calls
 * UpdateAnimationCmp, which compares it with _lastAnimState, draws the random numbers and sets the
 * flags. The shield is handled apart: SetDefensiveState raises it, and showing an activity other
 * than idling lowers it through RemoveDefensiveState.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Behaviours;

public partial class BattleUnitBehaviourBase
{
    private const string ShieldRaised = "IsBeingShot";

    /// <summary>
    /// The state last passed to the animator. It lags behind m_AnimState when that was set directly
    /// or there was no animator, and the next UpdateAnimationCmp with an animator catches up.
    /// </summary>
    private eAnimState _lastAnimState;

    public enum eAnimState
    {
        Null,
        Idle,
        Walking,
        Attacking,
        Finished,
        GameWon,
        GameLost,
    }

    public Animator? m_Animator { get; set; }

    public int m_MaxAttackAnims { get; init; } = 2;

    /// <summary>
    /// Bounds the draw for the victory celebration; idling itself draws no variant.
    /// </summary>
    public int m_MaxIdleAnims { get; init; } = 2;

    public int m_MaxDeathAnims { get; init; } = 2;

    public int m_MaxLoseAnims { get; init; } = 2;

    /// <summary>Setting it leaves the animator alone; <see cref="SetAnimState"/> drives it too.</summary>
    public eAnimState m_AnimState { get; protected set; }

    /// <summary>Seconds since a dwarf raised his shield.</summary>
    public float _delay { get; set; }

    /// <summary>
    /// Does nothing if the state is already stored, even if the animator hasn't been shown it;
    /// after setting m_AnimState directly, call UpdateAnimationCmp instead.
    /// </summary>
    public void SetAnimState(eAnimState state)
    {
        if (m_AnimState != state)
        {
            m_AnimState = state;
            UpdateAnimationCmp();
        }
    }

    /// <summary>Variants are drawn from the unit's stream even when nobody watches: a replay must draw the same numbers.</summary>
    public void UpdateAnimationCmp()
    {
        if (_lastAnimState == m_AnimState || m_Animator is not { } animator)
        {
            return;
        }

        _lastAnimState = m_AnimState;
        // Drawn for each new state although only the two outcomes use it. Moving it into them
        // would shift the later draws from the same stream.
        var startPoint = Chance.Fraction();
        switch (m_AnimState)
        {
            case eAnimState.Idle or eAnimState.Walking:
                ShowActivity(animator);
                break;
            case eAnimState.Attacking:
                animator.Set("Idx", Chance.Between(0, m_MaxAttackAnims));
                ShowActivity(animator);
                break;
            case eAnimState.Finished:
                animator.Set("Idx", Chance.Between(0, m_MaxDeathAnims));
                ShowActivity(animator);
                animator.Set("IsDead", true);
                break;
            // A siege tower matches neither outcome, so its animator keeps its earlier flags.
            case eAnimState.GameWon when m_BattleUnitType != eBattleUnit.SiegeTower:
                ShowOutcome(animator, "GameWon", "Celebrate", m_MaxIdleAnims, startPoint);
                break;
            case eAnimState.GameLost when m_BattleUnitType != eBattleUnit.SiegeTower:
                ShowOutcome(animator, "GameLost", "Lose", m_MaxLoseAnims, startPoint);
                break;
        }
    }

    /// <summary>A dwarf raises his shield.</summary>
    public void SetDefensiveState()
    {
        if (m_BattleUnitType == eBattleUnit.DwarfUnit)
        {
            _delay = 0f;
            m_Animator?.Set(ShieldRaised, true);
        }
    }

    public void RemoveDefensiveState()
    {
        if (m_BattleUnitType == eBattleUnit.DwarfUnit)
        {
            m_Animator?.Set(ShieldRaised, false);
        }
    }

    private static void ShowOutcome(Animator animator, string outcome, string state, int variants, float startPoint)
    {
        animator.Set(outcome, true);
        animator.Set("Idx", Chance.Between(0, variants));
        animator.Speed = Chance.Between(0.4f, 1.5f);
        animator.PlayFrom(state, startPoint);
    }

    private void ShowActivity(Animator animator)
    {
        // Both flags are written each time, so going from walking to attacking clears the first as
        // it sets the second.
        animator.Set("IsWalking", m_AnimState == eAnimState.Walking);
        animator.Set("IsAttacking", m_AnimState == eAnimState.Attacking);
        if (m_AnimState != eAnimState.Idle)
        {
            RemoveDefensiveState();
        }
    }
}
