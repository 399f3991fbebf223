/*
 * Teaches the player to fill the breath from embers and let it loose. After two spoken lines on a
 * still field, the steps wait in turn for the embers to be gone, for the breath to be ready, for a
 * DragonAttack unit of the player's and for AwaitsPlayer. The battle stays paused from the laying
 * of the field until that unit appears, so nothing else can disturb the lesson in between.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Fx;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene5;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older dragon power's battle: four siege towers of the player's, two embers that fill the breath, and the breath let loose.
public sealed partial class PVEOnBoardingManager
{
    private const string PowerBattle = "ONBOARDING_BATTLESCENE05_STATE";
    /// <summary>
    /// Two embers of 50 give 100 together. A change here or in the number of ember spots must keep
    /// the sum high enough for BreathIsFull, or the lesson stops at its fourth step.
    /// </summary>
    private const int LessonEmber = 50;

    /// <summary>
    /// The towers stand on a slant, each 4 further along X and 11 further along Z than the one
    /// before.
    /// </summary>
    private static readonly Vector3[] PowerBattleTowers = [new(48f, 0f, 48f), new(52f, 0f, 59f), new(56f, 0f, 70f), new(60f, 0f, 81f)];
    private static readonly Vector3[] PowerBattleEmbers = [new(64f, 0f, 56f), new(64f, 0f, 72f)];

    public S m_ModeBattle05 { get; private set; }

    /// <summary>
    /// False as well when there is no controller or it has no breath, so the waiting step simply
    /// asks again.
    /// </summary>
    private static bool BreathIsFull => SpecialAttackController.Current is { Breath.IsReady: true };

    private void OnBoardingBattleScene5()
    {
        var step = m_ModeBattle05;
        m_ModeBattle05 = step switch
        {
            S.Idle => BeginShortBattle(S.WaitForIntroCamera),
            S.WaitForIntroCamera => HasBegun ? LayPowerField() : step,
            S.NoCharacterBattle04State1 => Say(PowerBattle + "1", Speaker.IntroMage, 0, true) ? Paused(S.NoCharacterBattle04State2) : step,
            S.NoCharacterBattle04State2 => Say(PowerBattle + "2", Speaker.IntroMage, 0, false) ? Paused(S.PickupBattle04State3) : step,
            S.PickupBattle04State3 => Scene.Find<BattleUnitDrop>() is null ? Paused(S.DragonPowerBattle04State4) : step,

            // Two embers fill the breath to its brim and no further: the lesson waits for a full breath, which it can reach.
            S.DragonPowerBattle04State4 => BreathIsFull ? FrameFullBreath() : step,
            S.WaitForSpecialButtonPress => Count(true, eBattleUnitSearchMask.DragonAttack) > 0 ? ClearAndResume(S.WatiForEndBattle) : step,
            S.WatiForEndBattle => AwaitsPlayer ? S.MageBattle04State5 : step,
            S.MageBattle04State5 => Say(PowerBattle + "5", Speaker.IntroMage2, 0, false) ? Timed(S.EndBattle) : step,

            // No end panel comes while the lesson holds the battle, so it leaves as the other short battles do.
            S.EndBattle => LeaveAfterAWhile() ? S.Transition : step,
            _ => step,
        };
    }

    private S LayPowerField()
    {
        StillField(S.NoCharacterBattle04State1);
        foreach (var spot in PowerBattleTowers)
        {
            PlaceFriendly(eBattleUnit.SiegeTower, spot.X, spot.Z);
        }

        foreach (var spot in PowerBattleEmbers)
        {
            // A missing prefab, or a spawned node without a BattleUnitDrop, is passed over and the
            // other spot is still tried.
            if (Match.m_pfbBattleUnitDrop?.Spawn(spot, Quaternion.Identity).Get<BattleUnitDrop>() is { } ember)
            {
                ember.dropValue = LessonEmber;
                // The ember must outlast the spoken lines. The pickup step only checks that no
                // drop is left, so one that removed itself would count as collected without
                // filling the breath.
                ember.Node.Get<SelfDestruct>()?.Enabled = false;
                ember.Button.Get<Animator>()?.Set(BattleUnitDrop.OnboardingFlag, true);
            }
        }

        return S.NoCharacterBattle04State1;
    }

    private S FrameFullBreath()
    {
        // The frame is only a pointer: without a button the step still pauses and waits for the
        // breath itself.
        if (BreathButton is { } breath)
        {
            Frame(0, breath);
        }

        Pause(true);
        return S.WaitForSpecialButtonPress;
    }

    private T ClearAndResume<T>(T next)
    {
        DisableAllHighlightPanel();
        Pause(false);
        return next;
    }
}
