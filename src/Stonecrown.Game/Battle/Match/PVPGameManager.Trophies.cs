using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Battle.Match;

// A victory's trophies, the bar towards the kingdom's next level, and the advert that doubles them.
public sealed partial class PVPGameManager
{
    private const int ExperiencePerTrophy = 1000;

    private bool showFillBar;

    /// <summary>The losing wall, the winner's damage, the seconds and the streak that the trophies were reckoned from.</summary>
    private (int Wall, float Damage, float Seconds, int Streak) _trophyGrounds;
    private int m_desTrophyVal;
    private int m_nextLevelVal;

    public TrophyWinManger m_trophyWinManager { get; set; } = null!;

    public Node m_TrophiesObj { get; set; } = null!;

    public ProgressBar m_TrophyBar { get; set; } = null!;

    /// <summary>The room that is kept for the advert's button.</summary>
    public Node m_WatchAdReward { get; set; } = null!;

    public Button m_btnWatchVideo { get; set; } = null!;

    public AdvertOffer BattleRewardAdvert { get; } = new(eAdvertLocation.Battle_Reward);

    /// <summary>A tutorial takes the offer away.</summary>
    public bool AllowsAdvert { get; set; } = true;

    public bool AdRewardApplied { get; private set; }

    private static bool IsKingdomAtTop => HandOff.m_CurrentDragonLevel >= Stats.TopKingdomLevel;

    private static int TrophiesWithWinnings => HandOff.m_Trophies + HandOff.m_TrophyCount[0];

    public void OnVideoButtonPressed() => BattleRewardAdvert.Watch(ApplyRewardedVideoReward);

    public void StartFillBar(float current, int target)
    {
        m_desTrophyVal = target;
        Run(UpdateFillBar(current));
    }

    /// <summary>The trophies that a won battle earns, as its deciding blow left the walls and the clock.</summary>
    private int TrophiesWon(PlayerController player, int opponentHealth)
    {
        _trophyGrounds = (opponentHealth, player.maxHealth - player.currentHealth, m_BattleTimeSinceStart, TransitionManager.Instance.GetCurrentStreak());
        if (Lesson == DragonLesson)
        {
            // The name that follows this lesson sets the trophies to its own count, so the battle promises only that many.
            return Math.Max(0, OnBoardingManager.TutorialTrophies - HandOff.m_Trophies);
        }

        var (wall, damage, seconds, streak) = _trophyGrounds;
        return Math.Max(1, HandOff.m_BattleOfferRewardMultiplier) * TrophyWinManger.Awards(wall, damage, seconds, streak, bIsDailyBattle).Sum(award => award.Trophies);
    }

    /// <summary>Reveals the trophies that the battle has won, line by line.</summary>
    /// <returns>The seconds that the reveal takes.</returns>
    private float RevealTrophies()
    {
        m_TrophiesObj.Active = m_TrophyBar.Active = showFillBar = true;
        m_WatchAdReward.Active = AllowsAdvert && !bIsDailyBattle;
        float seconds;
        if (Lesson == DragonLesson)
        {
            m_trophyWinManager.ShowKeptTrophies(HandOff.m_TrophyCount[0], out seconds);
            return seconds;
        }

        var (wall, damage, battleSeconds, streak) = _trophyGrounds;
        m_trophyWinManager.GetTrophyBonuses(wall, damage, battleSeconds, streak, Math.Max(1, HandOff.m_BattleOfferRewardMultiplier), out seconds, bIsDailyBattle);
        return seconds;
    }

    private void SetUpTrophyBar()
    {
        var experience = IsKingdomAtTop ? int.MaxValue : SettingsManager.GetInt("LEVELUP_XPREQUIRED_" + (HandOff.m_CurrentDragonLevel + 1));
        (m_nextLevelVal, m_desTrophyVal) = (experience / ExperiencePerTrophy, TrophiesWithWinnings);
        ShowTrophyBar(HandOff.m_Trophies);

        // A level-up waits at home, so home is the only way on.
        if (m_desTrophyVal >= m_nextLevelVal)
        {
            m_btnFightAgainWin.Active = false;
            PVEOnBoardingManager.Current?.HideReplayButton(isLevelUp: true);
        }
    }

    private void ShowTrophyBar(float trophies) => (m_TrophyBar.Text, m_TrophyBar.Fraction) =
        IsKingdomAtTop ? ("Max!", 1f) : ($"{(int)trophies} / {m_nextLevelVal}", trophies / m_nextLevelVal);

    private IEnumerator<Wait> UpdateFillBar(float current)
    {
        var levelsUp = m_desTrophyVal >= m_nextLevelVal;
        m_btnFightAgainWin.Active &= !levelsUp;
        m_desTrophyVal = Math.Min(m_desTrophyVal, m_nextLevelVal);
        WidgetSounds.Play("ExperienceBar");

        // It aims a trophy too high, or it would never arrive.
        for (var pull = 0f; current < m_desTrophyVal; pull += Time.Delta * 0.1f)
        {
            current = Maths.Blend(current, m_desTrophyVal + 1, pull);
            ShowTrophyBar(MathF.Min(current, m_desTrophyVal));
            yield return Wait.NextFrame;
        }

        if (levelsUp)
        {
            yield return Wait.Seconds(0.25f);
            (m_TrophyBar.Text, m_TrophyBar.Fraction) = ("Level Up!", 1f);
            WidgetSounds.Play("LevelUp");
        }

        OfferAdvert();
        PVEOnBoardingManager.Current?.fillAmountComplete = true;
    }

    private void OfferAdvert()
    {
        m_btnWatchVideo.Active = m_WatchAdReward.Active && !AdRewardApplied && BattleRewardAdvert.CanBeWatched;
        BattleRewardAdvert.AdOffered |= m_btnWatchVideo.Active;
    }

    /// <summary>Stores the doubled award at once, so that a watched advert is never for nothing.</summary>
    private void ApplyRewardedVideoReward()
    {
        if (AdRewardApplied)
        {
            return;
        }

        Log.Info("Apply rewarded video reward");
        var before = TrophiesWithWinnings;
        (AdRewardApplied, m_btnWatchVideo.Active) = (true, false);
        HandOff.m_TrophyCount[0] += m_trophyWinManager.AdWatched();
        if (showFillBar)
        {
            StartFillBar(before, TrophiesWithWinnings);
        }

        HandOff.Save(false, 0, false, adwatched: true);
    }
}
