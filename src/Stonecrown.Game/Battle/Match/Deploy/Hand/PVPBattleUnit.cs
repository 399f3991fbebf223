namespace Stonecrown.Game.Battle.Match.Deploy.Hand;

/// <summary>What the local player brought of one kind of unit.</summary>
public sealed record PVPBattleUnit(int m_NumUnitsAvailable, int m_UpgradeLevel, int m_UnitSelected)
{
    /// <summary>How many the player owns. Each paid deployment uses one, but running out stops nothing.</summary>
    public int m_NumUnitsMax { get; set; }
}
