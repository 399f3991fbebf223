using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match;

// The CPU's cards, which are rows of the BattleUnits sheet, and which of them suits the moment.
public sealed partial class PVPGameManager
{
    private const int NoCard = -1;
    private const int ManyMissileUnits = 4;

    private List<int> _cpuDeck = [];
    private int _turnsTillNextSpell = 4;

    public List<int> m_CPUSelectedCards { get; } = [];

    public int NextCard { get; private set; } = NoCard;

    /// <summary>Shuffles the deck and deals what there is of a hand. The card after the hand is passed over.</summary>
    public void DealCpuHand()
    {
        _cpuDeck = HandOff.selectedUnits.FindAll(BattleUnitInfo.IsCardRow);
        var handSize = SettingsManager.GetInt("PVP_NUMOFCARDS");
        List<int> shuffled = [.. _cpuDeck];
        PreHelpers.Shuffle(shuffled);
        m_CPUSelectedCards.Clear();
        m_CPUSelectedCards.AddRange(shuffled.Take(handSize));
        NextCard = shuffled.Count > 0 ? shuffled[(handSize + 1) % shuffled.Count] : NoCard;
    }

    /// <summary>The slot of the card that answers what the player is doing, or any slot when nothing calls for an answer.</summary>
    public int GetRandomBattleUnit()
    {
        _turnsTillNextSpell += m_CPUSelectedCards.Count;
        var (melee, ranged) = (LastSlotOf(BattleUnitInfo.IsInfantrySquad), LastSlotOf(BattleUnitInfo.IsRangedSquad));
        var attackSpell = LastSlotOf(kind => kind is eBattleUnit.DragonPowerFreezeEnemy or eBattleUnit.DragonPowerSlowEnemy or eBattleUnit.PoisonSpell);
        var supportSpell = LastSlotOf(
            kind => kind is eBattleUnit.DragonPowerSpeedBoost or eBattleUnit.DragonPowerStrengthBoost or eBattleUnit.DragonPowerInvincible);
        var turret = m_player1Turrets <= 1 ? Held(m_CPUSelectedCards.IndexOf(TurretRow)) : null;
        var attackers = m_Player0UnitsAttackingEnemyWall;

        int? slot = null;
        if (attackers >= CpuSettings.AttackersToDefend)
        {
            slot = (attackers >= CpuSettings.AttackersForTurret ? turret : null) ?? IfDue(attackSpell) ?? melee;
        }

        if (m_Player0HeavyUnits > 0)
        {
            slot ??= IfDue(attackSpell) ?? ranged ?? IfDue(supportSpell) ?? melee;
        }

        if (m_Player0MissileUnits >= ManyMissileUnits)
        {
            slot ??= IfDue(attackSpell) ?? turret ?? melee;
        }

        return slot ?? Chance.Between(0, m_CPUSelectedCards.Count);
    }

    /// <summary>Refills a slot. The next card is one that the hand lacks, except in the daily battle.</summary>
    public void AddToScrollList(int idx)
    {
        m_CPUSelectedCards[idx] = NextCard;
        var unheld = IsDailyBattle ? [] : _cpuDeck.FindAll(card => !m_CPUSelectedCards.Contains(card));
        NextCard = Chance.Pick(unheld.Count > 0 ? unheld : _cpuDeck);
    }

    private static int? Held(int slot) => slot >= 0 ? slot : null;

    private int TakeCpuCard()
    {
        if (m_CPUSelectedCards.Count == 0)
        {
            return NoCard;
        }

        var slot = GetRandomBattleUnit();
        var card = m_CPUSelectedCards[slot];
        AddToScrollList(slot);
        return card;
    }

    private int? LastSlotOf(Func<eBattleUnit, bool> isOfClass) => Held(m_CPUSelectedCards.FindLastIndex(card => isOfClass(KindOf(card))));

    private int? IfDue(int? spellSlot)
    {
        if (spellSlot is null || _turnsTillNextSpell <= Chance.Between(2, 4))
        {
            return null;
        }

        _turnsTillNextSpell = 0;
        return spellSlot;
    }
}
