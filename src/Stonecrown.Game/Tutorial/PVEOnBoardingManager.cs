namespace Stonecrown.Game;

/// <summary>The director of the tutorial battles.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class PVEOnBoardingManager : Component, ISingleton
{
    /// <summary>The dragon's breath has been introduced, so the CPU's fallen leave pickups.</summary>
    public bool isDragonBreath { get; set; }

    public bool isDragonPower { get; set; }

    // Not built yet: the tutorial battles, which hold the breath back at first.
    protected override void OnStart() => (isDragonBreath, isDragonPower) = (true, !PVPGameManager.m_bLocalGame);
}
