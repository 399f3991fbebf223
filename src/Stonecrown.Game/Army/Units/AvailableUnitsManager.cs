namespace Stonecrown.Game;

/// <summary>The list of workers.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class AvailableUnitsManager : Component
{
    public int m_CurSelection { get; set; }

    public void SetCurrentPage(int pageIndex) { }

    public void SelectBattleUnitItem(eBattleUnit battleUnitType, bool bUpgrade) { }
}
