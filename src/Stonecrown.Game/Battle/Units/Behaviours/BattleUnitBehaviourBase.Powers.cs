using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Game.Battle.Units.Behaviours;

public partial class BattleUnitBehaviourBase
{
    private eMovementLogicState _stateBeforeFreeze;

    /// <summary>Scales walking, animation and the attack timers.</summary>
    public float m_SpeedMultiplier { get; set; } = 1f;

    public float m_DamageMultiplier { get; set; } = 1f;

    public bool m_bFrozen { get; set; }

    public bool m_bSlowEnemy { get; set; }

    public bool m_bNoDamage { get; set; }

    public bool m_bSpeedBoost { get; set; }

    public bool m_bStrengthBoost { get; set; }

    /// <summary>The unit was invincible when the powers were last cleared, which shields it from poison whichever spell came first.</summary>
    public bool WasInvincible { get; private set; }

    public void ResetDragonPowers()
    {
        WasInvincible = m_bNoDamage;
        m_bFrozen = m_bSlowEnemy = m_bNoDamage = m_bSpeedBoost = m_bStrengthBoost = false;
        m_SpeedMultiplier = m_DamageMultiplier = 1f;
    }

    /// <summary>For a spell: acts on one unit. The tick offers every unit to every standing spell.</summary>
    public virtual void ApplyDragonPower(BattleUnitBehaviourBase curUnit)
    {
    }

    /// <summary>For a totem: adds this tick's discount to its owner.</summary>
    public virtual void UpdateTotem()
    {
    }

    /// <summary>Parks the state while the unit is frozen. Even dying waits for the thaw.</summary>
    protected void UpdateFreezeUnits()
    {
        var isParked = m_MovementState == eMovementLogicState.Freeze;
        if (isParked && !m_bFrozen)
        {
            m_MovementState = _stateBeforeFreeze;
        }
        else if (!isParked && m_bFrozen)
        {
            (_stateBeforeFreeze, m_MovementState) = (m_MovementState, eMovementLogicState.Freeze);
        }
    }

    /// <summary>This tick's speed under the powers, which the animation then matches.</summary>
    protected float SpeedBoostNetwork(float unitMultiplier)
    {
        if (m_bFrozen || PVPGameManager.Current is { m_bPaused: true })
        {
            m_Animator?.Speed = 0f;
            return 0f;
        }

        // A pace equal to the row's speed counts as no boost at all, so the sheet keeps the two apart.
        var pace = m_SpeedMultiplier * unitMultiplier;
        if (pace == m_BattleUnitData.MovementSpeed)
        {
            return pace;
        }

        m_Animator?.Speed = pace;
        return m_BattleUnitData.MovementSpeed * m_SpeedMultiplier * unitMultiplier;
    }
}
