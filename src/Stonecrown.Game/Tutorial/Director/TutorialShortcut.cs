namespace Stonecrown.Game;

/// <summary>
/// Leaves a new kingdom as the tutorial would: with a training ground and at the level that opens the arena.
/// </summary>
/// <remarks>Not built yet: the tutorial itself, which replaces this.</remarks>
public sealed class TutorialShortcut : Component
{
    private const int TrophiesWon = 4;
    private const int LevelReached = 2;

    protected override void OnStart()
    {
        PVPDataTransfer.Instance.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        var stats = Stats.Instance;
        if (stats.OnBoardingState >= Stats.FirstStateAfterTutorial)
        {
            return;
        }

        if (Scene.All<BuildingSelector>().FirstOrDefault(building => building.BuildingType == eBuilding.RubbleLarge) is { } ruin)
        {
            ConstructionSelector.SpawnCombatTraining(ruin.Node.Position);
            ruin.Node.Hidden().Destroy();
        }

        (stats.OnBoardingState, stats.CurrentDragonLevel) = (Stats.FirstStateAfterTutorial, Math.Max(stats.CurrentDragonLevel, LevelReached));
        (stats.TrophyScore, DailySetupManager.FastReset) = (Math.Max(stats.TrophyScore, TrophiesWon), false);
        stats.bRefreshBuildingsList = stats.bRefreshAIPaths = true;
        GuiManager.Instance.SetupDailyButton();
    }
}
