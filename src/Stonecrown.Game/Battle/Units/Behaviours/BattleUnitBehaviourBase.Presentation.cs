namespace Stonecrown.Game;

/// <remarks>Not built yet: what the unit shows each frame.</remarks>
public partial class BattleUnitBehaviourBase
{
    public BattleUnitHealthIndicator? m_healthDisplay { get; set; }
}
