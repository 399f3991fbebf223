using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Player.Save;

/// <summary>The lessons of the tutorial under their names in the save, in the order of writing.</summary>
public static class TutorialFlags
{
    /// <summary>Lessons that every save knows of: when one is missing, it has not been given.</summary>
    public static IReadOnlyList<(string Key, Func<Stats, bool> IsDone, Action<Stats, bool> Set)> Early { get; } =
    [
        ("OnBoardingDragonPower", stats => stats.bDragonPowerTutorial, (stats, done) => stats.bDragonPowerTutorial = done),
        ("OnBoardingIslandUnlocked", stats => stats.bIslandUnlocked, (stats, done) => stats.bIslandUnlocked = done),
        ("OnBoardingGambling", stats => stats.bGamblingTutorial, (stats, done) => stats.bGamblingTutorial = done),
        ("OnBoardingUpgrade", stats => stats.bUpgradeTutorial, (stats, done) => stats.bUpgradeTutorial = done),
        ("OnBoardingConstructionToggle", stats => stats.bIsConstructionToggleTutorial, (stats, done) => stats.bIsConstructionToggleTutorial = done),
        ("OnBoardingChest", stats => stats.bChestTutorial, (stats, done) => stats.bChestTutorial = done),
    ];

    /// <summary>Lessons added later: a save without one belongs to a player who no longer needs it.</summary>
    public static IReadOnlyList<(string Key, Func<Stats, bool> IsDone, Action<Stats, bool> Set)> Late { get; } =
    [
        ("OnBoardingStats", stats => stats.bStatsTutorial, (stats, done) => stats.bStatsTutorial = done),
        ("OnBoardingDragon", stats => stats.bDragonTutorial, (stats, done) => stats.bDragonTutorial = done),
        ("OnBoardingNewswire", stats => stats.bNewswireTutorial, (stats, done) => stats.bNewswireTutorial = done),
        ("OnBoardingTrophies", stats => stats.bTrophiesTutorial, (stats, done) => stats.bTrophiesTutorial = done),
        ("OnBoardingBattleForce", stats => stats.bBattleTutorial, (stats, done) => stats.bBattleTutorial = done),
        ("OnBoardingUnitInfo", stats => stats.bUnitInfoTutorial, (stats, done) => stats.bUnitInfoTutorial = done),
        ("OnBoardingQuests", stats => stats.bQuestsTutorial, (stats, done) => stats.bQuestsTutorial = done),
        ("OnBoardingAchievements", stats => stats.bAchievementsTutorial, (stats, done) => stats.bAchievementsTutorial = done),
        ("OnBoardingShop", stats => stats.bShopTutorial, (stats, done) => stats.bShopTutorial = done),
        ("OnBoardingDailyBattle", stats => stats.bDailyBattleTutorial, (stats, done) => stats.bDailyBattleTutorial = done),
        ("OnBoardingResources", stats => stats.bMineResourcesShown, (stats, done) => stats.bMineResourcesShown = done),
    ];
}
