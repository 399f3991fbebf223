namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    /// <summary>The tutorial director's stage; from 3 the first tutorial is over.</summary>
    public int OnBoardingState { get; set; } = 1;

    /// <summary>The last section of the tutorial that was finished.</summary>
    public int OnBoardingSceneState { get; set; } = 1;

    /// <summary>Like each flag below, true once its lesson is done.</summary>
    public bool bDragonPowerTutorial { get; set; }

    public bool bGamblingTutorial { get; set; }

    public bool bUpgradeTutorial { get; set; }

    public bool bIslandUnlocked { get; set; }

    public bool bIsConstructionToggleTutorial { get; set; }

    public bool bChestTutorial { get; set; }

    public bool bNewswireTutorial { get; set; }

    public bool bTrophiesTutorial { get; set; }

    public bool bDragonTutorial { get; set; }

    public bool bStatsTutorial { get; set; }

    public bool bBattleTutorial { get; set; }

    public bool bUnitInfoTutorial { get; set; }

    public bool bQuestsTutorial { get; set; }

    public bool bAchievementsTutorial { get; set; }

    public bool bShopTutorial { get; set; }

    public bool bDailyBattleTutorial { get; set; }

    public bool bMineResourcesShown { get; set; }
}
