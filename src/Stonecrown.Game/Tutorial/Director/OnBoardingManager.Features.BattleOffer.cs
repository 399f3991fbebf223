using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

// The captain announces a battle offer: for twenty or forty minutes, battles pay two to four times the trophies.
public sealed partial class OnBoardingManager
{
    private const float OfferStep = 1200f;

    /// <summary>The battle offer.</summary>
    public void OnBoardingExtraScene05()
    {
        var stats = Stats.Instance;
        switch (m_ModeExtra05)
        {
            case eOnBoardingStateExtra05.Idle:
                m_IdleTimer = 0f;
                LockForLesson();
                m_ModeExtra05 = eOnBoardingStateExtra05.BonusSetup;
                break;
            case eOnBoardingStateExtra05.BonusSetup:
                if (stats.TimeUntilNextBattleOffer <= 0f)
                {
                    DrawBattleOffer(stats);
                    m_ModeExtra05 = eOnBoardingStateExtra05.OfficerScene11State1;
                }
                else
                {
                    // Not due after all: nothing to announce.
                    m_IdleTimer = 0f;
                    StoreLessonDone();
                    m_ModeExtra05 = eOnBoardingStateExtra05.endState;
                }

                break;
            case eOnBoardingStateExtra05.OfficerScene11State1:
                if (Say(eOnboardingCharacterImages.IntroOfficer, BattleOfferSpeech(stats.BattleOfferRewardMultiplier), hold: true))
                {
                    StoreLessonDone();
                    m_ModeExtra05 = eOnBoardingStateExtra05.endState;
                }

                break;
            case eOnBoardingStateExtra05.endState:
                // The step stays here, so the offer is announced at most once a visit.
                ReleaseLesson();
                ReturnToIdle();
                m_IdleTimer = 0f;
                break;
        }
    }

    /// <summary>Twenty or forty minutes at two to four times the reward, and the next one half a day to a day away.</summary>
    public static void DrawBattleOffer(Stats stats)
    {
        stats.BattleOfferTimer = OfferStep * Chance.Between(1, 3);
        stats.BattleOfferRewardMultiplier = Chance.Between(2, 5);
        stats.TimeUntilNextBattleOffer = 60f * Chance.Between(720f, 1440f);
    }

    /// <summary>Any multiplier but 3 and 4 is announced as double.</summary>
    public static string BattleOfferSpeech(int multiplier) => multiplier switch
    {
        4 => "BUILDINGINTROGUI_TEXTINTROBATTLEOFFER_4",
        3 => "BUILDINGINTROGUI_TEXTINTROBATTLEOFFER_3",
        _ => "BUILDINGINTROGUI_TEXTINTROBATTLEOFFER_2",
    };
}
