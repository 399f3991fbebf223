using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Scenes;

namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>The local player's army in this battle, and the allowance that pays for deploying it.</summary>
public sealed partial class PVPBattleUnitsManager : Component, ISingleton
{
    private readonly Dictionary<eBattleUnit, PVPBattleUnit> m_BattleUnitQuantities = [];
    private readonly Dictionary<eSpecialAttack, int> m_SpecialAttackQuantities = [];
    private bool m_bAllowSingleItemSelectionOnly;
    private int m_AllowedItemIndex;

    public PVPDataTransfer m_PVPDataTransfer { get; set; } = null!;

    public BattleUnitScrollListManager m_BattleUnitScrollListManager { get; set; } = null!;

    public int GetBattleUnitUpgradeLevel(eBattleUnit type) => m_BattleUnitQuantities.GetValueOrDefault(type)?.m_UpgradeLevel ?? 1;

    public int GetBattleUnitSelected(eBattleUnit type) => m_BattleUnitQuantities.GetValueOrDefault(type)?.m_UnitSelected ?? 1;

    public int GetSpecialAttackSelected(eSpecialAttack type) => m_SpecialAttackQuantities.GetValueOrDefault(type, 1);

    /// <summary>How much of the card's cost the allowance covers, from 0 to 1.</summary>
    public float IsBattleUnitAvailable(eBattleUnit type) =>
        Deployable(type) is null ? 0f : Maths.Saturate(m_PlacementAllowanceBar / CostOf(type));

    public bool IsBattleUnitSelectable(eBattleUnit type) => !m_bAllowSingleItemSelectionOnly || (int)type == m_AllowedItemIndex;

    /// <summary>For the tutorial: only cards of one kind may be played. A number that is no kind locks them all.</summary>
    public void SetAllowSingleItemSelectionOnly(bool bActive, int itemIdx) =>
        (m_bAllowSingleItemSelectionOnly, m_AllowedItemIndex) = (bActive, itemIdx);

    /// <summary>What the card costs the local player now, with their totems' discount.</summary>
    public int CostOf(eBattleUnit type) => PVPGameManager.Instance.ReturnTotemPlacementAmount(
        type, BattleUnitDataManager.GetBattleUnitData(type)!.PlacementAllowance[GetBattleUnitUpgradeLevel(type)], localPlayer: true);

    /// <summary>Pays for a deployment. One that the allowance cannot cover has already been made, and goes free.</summary>
    public void UseBattleUnit(eBattleUnit type)
    {
        if (Deployable(type) is not { } unit)
        {
            return;
        }

        var cost = CostOf(type);
        if (m_PlacementAllowanceBar >= cost)
        {
            unit.m_NumUnitsMax--;
            Spend(cost);
        }

        m_BattleUnitScrollListManager.UpdateScrollRect();
        m_PulsePlacementAllowanceBarTimer = 0f;
        m_PVPDataTransfer.m_CurBattleUnitCount[BattleUnitDataManager.GetBattleUnitIndex(type)] = unit.m_NumUnitsMax;
    }

    protected override void OnCreate()
    {
        if (TransitionManager.Current is not null)
        {
            m_PVPDataTransfer.Load();
        }

        ReadArmy(m_PVPDataTransfer);
        SetUpAllowance();
    }

    private PVPBattleUnit? Deployable(eBattleUnit type) =>
        m_BattleUnitQuantities.GetValueOrDefault(type) is { m_NumUnitsAvailable: > 0 } unit ? unit : null;

    private void ReadArmy(PVPDataTransfer record)
    {
        foreach (var (i, row) in BattleUnitDataManager.Rows.Index())
        {
            m_BattleUnitQuantities[row.Type] =
                new(Math.Max(0, record.m_InUseBattleUnitCount[i]), record.m_CurBattleUnitUpgradeLevel[i], record.m_UnitSelected[i])
                {
                    m_NumUnitsMax = Math.Max(0, record.m_CurBattleUnitCount[i]),
                };
        }

        for (var i = 0; i < SpecialAttackDataManager.GetNumSpecialAttacks(); i++)
        {
            m_SpecialAttackQuantities[SpecialAttackDataManager.GetSpecialAttackData(i)!.Type] = record.m_SpecialSelected[i];
        }
    }
}
