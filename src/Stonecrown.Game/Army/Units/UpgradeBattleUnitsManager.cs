namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class UpgradeBattleUnitsManager : Component
{
    public int m_CurBattleUnitTypeIdx { get; set; }
}
