namespace Stonecrown.Game;

/// <summary>The director of the tutorial battles.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class PVEOnBoardingManager : Component, ISingleton
{
    /// <summary>The dragon's breath has been introduced, so the CPU's fallen leave pickups.</summary>
    public bool isDragonBreath { get; set; }

    public bool isDragonPower { get; set; }

    /// <summary>The victory panel's trophy bar has come to rest.</summary>
    public bool fillAmountComplete { get; set; }

    public void HideReplayButton(bool isLevelUp)
    {
        var match = PVPGameManager.Instance;
        match.ReplayButtons.ForEach(button => button.Interactable = false);
        match.AllowsAdvert &= isLevelUp;
    }

    // Not built yet: the tutorial battles, which hold the breath back at first.
    protected override void OnStart() => (isDragonBreath, isDragonPower) = (true, !PVPGameManager.m_bLocalGame);
}
