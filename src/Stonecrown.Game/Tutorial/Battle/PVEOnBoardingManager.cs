namespace Stonecrown.Game;

/// <summary>The director of the tutorial battles.</summary>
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

    /// <summary>The cutscene hands the first battle over at a step.</summary>
    public void UpdateState(eOnBoardingQuickBattleScene state)
    {
    }

    /// <summary>The cutscene hands the dragon battle over at a step.</summary>
    public void UpdateState(eOnBoardingDragon state)
    {
    }

    /// <summary>Binds the tooltip's next button to a step of the first battle; with <c>Idle</c> the tooltip goes.</summary>
    public void UpdateTooltipButton(eOnBoardingQuickBattleScene state)
    {
    }

    /// <summary>Binds the tooltip's next button to a step of the dragon battle; with <c>Idle</c> the tooltip goes.</summary>
    public void UpdateTooltipButton(eOnBoardingDragon state)
    {
    }

    protected override void OnStart() => (isDragonBreath, isDragonPower) = (true, !PVPGameManager.m_bLocalGame);
}
