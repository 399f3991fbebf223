using System.Globalization;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.News;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    /// <summary>The kingdom's highest level, the last that the Settings sheet gives the experience of.</summary>
    public const int TopKingdomLevel = 10;

    private const int ExperiencePerTrophy = 1000;
    private const int UnreachableExperience = 1000000000;

    /// <summary>The kingdom's level, from 1.</summary>
    public int CurrentDragonLevel { get; set; } = 1;

    /// <summary>Rewritten from the trophies by <see cref="UpdateUI"/>.</summary>
    public int Experience { get; set; }

    public int LastExperience { get; set; }

    /// <summary>
    /// The new level's reward is on show and not yet paid. The save keeps the level before it meanwhile, so that a game closed
    /// or killed with the reward still on show raises the level again at its next start and shows the reward once more.
    /// </summary>
    public bool IsLevelRewardDue { get; set; }

    /// <summary>The level that the save keeps: the last whose reward has been paid.</summary>
    public int RewardedLevel => IsLevelRewardDue ? CurrentDragonLevel - 1 : CurrentDragonLevel;

    public int NextXP { get; private set; }

    public int TrophyScore { get; set; }

    public int CurrentMMR { get; set; } = 15;

    public int TotalProgressStars { get; set; }

    public int Tokens { get; set; }

    public int NumBattlesWon { get; set; }

    public int NumDailyBattlesWon { get; set; }

    /// <summary>The last three battles against the CPU, a bit each, the latest lowest; 1 is a win.</summary>
    public int NumLastThreeBattlesWon { get; set; } = 7;

    public int NumVisitsGamingGrotto { get; set; }

    public int NumVisitsBattleIsland { get; set; }

    public int NumBuildingsMoved { get; set; }

    public int NumBuildingsRotated { get; set; }

    public int NumDaysPlayed { get; set; }

    /// <summary>Things ever cleared, by <see cref="eBuildingType"/>.</summary>
    public int[] CurUndeductedHarvestedResources { get; } = new int[(int)eBuildingType.NumBuildingTypes];

    public int[] UnitsPlaced { get; set; } = new int[9];

    public int[] UnitsKilled { get; set; } = new int[8];

    public int[] DragonPowersUsed { get; set; } = new int[4];

    public int PerfectWins { get; set; }

    public int m_campaignLevel { get; set; }

    /// <summary>
    /// The battle result that this kingdom has taken in last, by the name that the battle gave it; empty before any. A result
    /// waits in the battle's hand-off until a save holds it, so a start that finds the same name in both pays nothing twice.
    /// </summary>
    public string PaidBattleResult { get; set; } = "";

    /// <summary>The day of the month, from 0, on which the kingdom was last loaded.</summary>
    public int ActiveDailyBattle { get; set; }

    public string GetTrophyStatsString() => TrophyScore.ToString(CultureInfo.InvariantCulture);

    public bool IsQuestAvailable() => QuestManager.NumReadyToCollectQuests > 0;

    public bool IsNewQuestAvailable() => QuestManager.NumNewQuests > 0;

    public bool IsAchievementAvailable() => AchievementManager.NumReadyToCollectAchievements > 0;

    private static void ReviewGoals()
    {
        QuestManager.Update();
        AchievementManager.Update();
    }

    /// <summary>One level at a time, so that each has its own reward screen.</summary>
    private void UpdateLevel()
    {
        Experience = TrophyScore * ExperiencePerTrophy + SquadExperience;
        UpdateNextXP();
        if (Experience < NextXP || CurrentDragonLevel >= TopKingdomLevel || GuiManager.Current?.IsLevelUpRewardsActive() == true)
        {
            LastExperience = Math.Max(LastExperience, Experience);
            return;
        }

        CurrentDragonLevel++;
        UpdateNextXP();
        ReviewGoals();
        if (GuiManager.Current is { } gui)
        {
            IsLevelRewardDue = true;
            gui.ShowLevelUpRewards();
        }

        GuiManager.Current?.SetupDailyButton();
        NewsManager.Current?.InstantiateNewsItem(eNewsType.LevelUp, 0, CurrentDragonLevel, 0);
    }

    private void UpdateNextXP() =>
        NextXP = CurrentDragonLevel >= TopKingdomLevel ? UnreachableExperience : SettingsManager.GetInt("LEVELUP_XPREQUIRED_" + (CurrentDragonLevel + 1));
}
