namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class UpgradeBattleUnitsManager : Component
{
    public int m_CurBattleUnitTypeIdx { get; set; }

    public void CompleteInstantUpgrade(int idx) { }

    public void ReduceUpgradeTimer(int idx) { }
}
