/*
 * Moves the kingdom's countdowns forward by a number of seconds. Training passes 1, and
 * UpdateTraining hands the duration on to a helper for each group of timers, so a long absence is
 * settled in one call. Timers differ at their end: some stop at zero and some run below it, while
 * boosts and eggs check that they were still running, so that their ending is handled once.
 */
namespace Stonecrown.Game;

public sealed partial class Stats
{
    public const int FirstStateAfterTutorial = 3;
    private const int LastEggLevel = 2;

    /// <summary>Advances every countdown: by a second during play, or by the whole time away at once.</summary>
    public void UpdateTraining(float fTimeDuration)
    {
        AdvanceChests(fTimeDuration);
        AdvanceResourceBoost(fTimeDuration);
        IslandBonusManager.Current?.UpdateBonuses();
        for (var expedition = 0; expedition < ExpeditionCount; expedition++)
        {
            if (_islandExpeditionStarted[expedition])
            {
                CountDown(ref _islandAdTimers[expedition], fTimeDuration);
            }

            AdvanceExpedition(expedition, fTimeDuration);
        }

        // With no GuiManager the left side is null, which differs from true, so the tutorial state
        // alone decides.
        if (GuiManager.Current?._onBoardingMode != true && OnBoardingState >= FirstStateAfterTutorial)
        {
            DailySetupManager.Reducetimer();
        }
        else
        {
            DailySetupManager.ShowTimeToNewDay();
        }

        AdvanceTrophyBoost(fTimeDuration);
        AdvanceCooldowns(fTimeDuration);
        for (var slot = 0; slot < BattleUnitInfo.ValidUnitTypes.Length; slot++)
        {
            TrainUnits(slot, fTimeDuration);
            UpgradeUnit(slot, fTimeDuration);
        }

        TransitionManager.Current?.UnlockSkin = false;
        if (DailyBattleManager.m_dailyDragonIndex == -1)
        {
            DailyBattleManager.Reset();
        }

        WarmEggs(fTimeDuration);
    }

    /// <returns>Whether the timer has run out.</returns>
    private static bool CountDown(ref float timer, float seconds) => (timer = MathF.Max(0f, timer - seconds)) == 0f;

    private static void WarmEggs(float seconds)
    {
        var roster = DragonSkinManager.m_dragonSkinData;
        for (var skin = 0; skin < roster.Count; skin++)
        {
            // The tests run left to right: the timer drops only while it is above 0, so it runs
            // out once and raises one badge. The index comes last, so the first dragon's timer
            // still counts down.
            var dragon = roster[skin];

            // The tutorial looks after the first dragon, so it raises no badge.
            if (dragon.GetLevel(true) <= LastEggLevel && dragon._upgradeTimer > 0f && (dragon._upgradeTimer -= seconds) <= 0f && skin != 0)
            {
                dragon._notification = true;
                GuiManager.Current?.ShowDragonNotification(true);
            }
        }
    }

    private void Training() => UpdateTraining(1f);

    private void AdvanceChests(float seconds)
    {
        for (var chest = 0; chest < ChestTimeAdWatched.Length; chest++)
        {
            // Not held at zero: a timer of 5 stands at -3595 after an hour away.
            ChestTimers[chest] -= seconds;
            ChestTimeAdWatched[chest] += seconds;
        }
    }

    private void AdvanceResourceBoost(float seconds)
    {
        // A permanent boost leaves the temporary timer standing.
        if (!m_permanentBoost && m_temporaryBoost && m_temporaryBoostTimer > 0f && (m_temporaryBoostTimer -= seconds) <= 0f)
        {
            m_temporaryBoost = false;
            GuiManager.Current?.ShowShopNotification(true);
        }
    }

    private void AdvanceTrophyBoost(float seconds)
    {
        // Ends below zero, not at it: a timer of 2 passes 1 and 0 and ends at the third one-second
        // step.
        if (m_temporaryTrophyBoost && (BattleOfferTimer -= seconds) < 0f)
        {
            (BattleOfferTimer, BattleOfferRewardMultiplier, m_temporaryTrophyBoost) = (0f, 1, false);
        }
    }

    private void AdvanceCooldowns(float seconds)
    {
        // Held at zero, so 300 seconds left and an hour away give 0 and not -3300.
        TimeUntilNextBattleOffer = MathF.Max(0f, TimeUntilNextBattleOffer - seconds);
        RaidTimer = MathF.Max(0f, RaidTimer - seconds);
        GamblingSpinTimer = MathF.Max(0f, GamblingSpinTimer - seconds);
        GamblingAdTimer = MathF.Max(0f, GamblingAdTimer - seconds);
    }
}
