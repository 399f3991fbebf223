using Stonecrown.Engine.Networking;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Units.Behaviours;

public partial class BattleUnitBehaviourBase
{
    private const int TicksThatNameTheOwner = 5;
    private const int OwnerFollows = 31;

    /// <summary>The owner is known here: at once in a local battle, otherwise from the first packed state.</summary>
    public bool m_SerialisationComplete { get; private set; }

    /// <summary>The damage effect that shows; -1 for none.</summary>
    public int m_CurDamageState { get; protected set; } = -1;

    public bool m_bTriggerFadeOut { get; protected set; }

    /// <summary>
    /// One int: a byte of health; a nibble each for state, animation, level and damage stage; then eight flags, the last of
    /// which says that the owner's id follows.
    /// </summary>
    public void Observe(WireStream stream)
    {
        OnDerivedNetSerializeView(stream);
        if (stream.IsWriting)
        {
            WritePackedState(stream);
        }
        else
        {
            ReadPackedState(stream);
        }

        m_SerialisationComplete = true;
    }

    /// <summary>A kind's own values, which travel ahead of the packed state.</summary>
    protected virtual void OnDerivedNetSerializeView(WireStream stream)
    {
    }

    private void WritePackedState(WireStream stream)
    {
        static int Nibble(int value, int at) => (value & 0xF) << at;
        static int Flag(bool isSet, int at) => isSet ? 1 << at : 0;

        var namesOwner = m_CurTick <= TicksThatNameTheOwner || !m_SerialisationComplete;
        stream.Write(byte.CreateSaturating(m_Health)
            | Nibble((int)m_MovementState, 8) | Nibble((int)m_AnimState, 12) | Nibble(m_CurUpgradeLevel, 16) | Nibble(m_CurDamageState + 1, 20)
            | Flag(m_bFacingRight, 24) | Flag(m_bTriggerFadeOut, 25) | Flag(m_bFrozen, 26) | Flag(m_bNoDamage, 27)
            | Flag(m_bSpeedBoost, 28) | Flag(m_bStrengthBoost, 29) | Flag(m_bSlowEnemy, 30) | Flag(namesOwner, OwnerFollows));
        if (namesOwner)
        {
            stream.Write((short)m_PlayerID);
        }
    }

    private void ReadPackedState(WireStream stream)
    {
        var packed = stream.ReadInt();
        int Nibble(int at) => packed >> at & 0xF;
        bool Flag(int at) => (packed >> at & 1) != 0;

        m_Health = packed & 0xFF;
        m_maxHealth = m_SerialisationComplete ? MathF.Max(m_maxHealth, m_Health) : m_Health;
        m_MovementState = (eMovementLogicState)Nibble(8);
        m_AnimState = (eAnimState)Nibble(12);
        m_CurUpgradeLevel = Math.Min(Nibble(16), BattleUnitData.LastLevel);
        m_CurDamageState = Nibble(20) - 1;
        (m_bFacingRight, m_bTriggerFadeOut, m_bFrozen, m_bNoDamage) = (Flag(24), Flag(25), Flag(26), Flag(27));
        (m_bSpeedBoost, m_bStrengthBoost, m_bSlowEnemy) = (Flag(28), Flag(29), Flag(30));
        if (Flag(OwnerFollows))
        {
            m_PlayerID = stream.ReadShort();
        }
    }
}
