namespace Stonecrown.Game;

/// <summary>The HUD and its panels.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class GuiManager : Component, ISingleton
{
    public bool _onBoardingMode { get; set; }

    public bool IsLevelUpRewardsActive() => false;

    public void ShowLevelUpRewards() { }

    public void SetupDailyButton() { }

    public void HideChooseIsland() { }

    public void ShowShopNotification(bool show) { }

    public void ShowDragonNotification(bool show) { }
}
