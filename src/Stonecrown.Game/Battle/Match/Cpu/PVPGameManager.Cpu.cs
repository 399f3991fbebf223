namespace Stonecrown.Game;

/// <remarks>Not built yet: the CPU opponent.</remarks>
public sealed partial class PVPGameManager
{
    /// <summary>The CPU's standing siege towers, ballistas and turrets.</summary>
    public int MaxCPUSiegeUnits { get; set; }

    public int m_CPUDragonPowerValue { get; set; }

    public void CPUDragonPower()
    {
        // Not built yet.
    }
}
