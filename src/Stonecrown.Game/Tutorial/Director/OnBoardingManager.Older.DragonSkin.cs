using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;
using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene04;

namespace Stonecrown.Game.Tutorial.Director;

// The older lesson of the lair: the mage has the player choose the second dragon to fly for the kingdom, then sends them
// to battle with it.
public sealed partial class OnBoardingManager
{
    private const string LairLesson = "ONBOARDING_MAINSCENE04_STATE";

    /// <summary>The dragon that the lesson has the player choose.</summary>
    public const int LessonSkin = 1;

    /// <summary>The older chain's battle after the lair, whose lesson is the chest that a victory brings.</summary>
    private const int ChestBattle = 6;

    public enum eOnBoardingStateScene04
    {
        Idle,
        MageScene04State1,
        MageScene04State2,
        MageScene04State3,
        FocusDragonButtonState4,
        MageScene04State5,
        FocusDragonSkinState6,
        FocusConfirmSkinState7,
        MageScene04State8,
        MageScene04State9,
        LaunchSceneBattle06,

        // The match-three game and a second look at the battle force came after the lair once; no step leads to them.
        FocusMatch3ButtonState10,
        WaitForMatch3State11,
        MageScene04State12,
        FocusBattleForceButtonState13,
        FocusBattleForceGoState14,
        ConfirmBattleForceState15,
        LaunchSceneBattle07,
        Default,
    }

    public eOnBoardingStateScene04 m_ModeScene04 { get; set; }

    /// <summary>One frame of the lair's lesson.</summary>
    public void OnBoardingMainScene04()
    {
        var step = m_ModeScene04;
        switch (step)
        {
            case Step.Idle:
                LockForLesson();
                m_ModeScene04 = Step.MageScene04State1;
                break;
            case >= Step.MageScene04State1 and <= Step.MageScene04State3:
                var line = (int)step;
                if (Say(LairLesson + line, Speaker.IntroMage, held: line < 3))
                {
                    m_ModeScene04 = step == Step.MageScene04State3 ? OfferLair() : step + 1;
                }

                break;
            case Step.FocusDragonButtonState4 when Gui.isDragonPanelActive() && Lair is { } lair:
                DisableAllHighlightPanel();
                lair.SetOnBoardingState(true);
                lair.SetAllButtons(false);
                lair.HoldRaising(true);
                m_ModeScene04 = Step.MageScene04State5;
                break;
            case Step.MageScene04State5 when Say(LairLesson + "5", Speaker.IntroMage, held: false):
                m_ModeScene04 = Step.FocusDragonSkinState6;
                break;
            case Step.FocusDragonSkinState6 when Lair is { } lair:
                PointAtLessonSkin(lair);
                break;
            case Step.FocusConfirmSkinState7 when Lair is { } lair:
                PointAtConfirm(lair);
                break;
            case Step.MageScene04State8 when Say(LairLesson + "8", Speaker.IntroMage, held: false):
                CloseLairForBattle();
                m_ModeScene04 = Step.MageScene04State9;
                break;
            case Step.MageScene04State9 when !Gui.isDragonPanelActive() && Say(LairLesson + "9", Speaker.IntroMage, held: false):
                m_ModeScene04 = Step.LaunchSceneBattle06;
                break;
            case Step.LaunchSceneBattle06:
                LaunchChestBattle();
                break;
        }
    }

    /// <summary>The lair's button is the only way on, and it is framed.</summary>
    private Step OfferLair()
    {
        Gui.EnableButton("DragonCustomisation", true);
        Gui.DragonButton.Active = true;
        PointAt(Gui.DragonButton, masked: true);
        return Step.FocusDragonButtonState4;
    }

    /// <summary>Only the second dragon's button answers; once it is on show, only the confirm button does.</summary>
    private void PointAtLessonSkin(PanelDragonCustomisation lair)
    {
        if (lair.ButtonOf(LessonSkin) is not { } button)
        {
            return;
        }

        if (lair.m_previewIdx != LessonSkin)
        {
            lair.EnableSingleSkinSelection(lair.ButtonIndexOf(LessonSkin));
            PointAt(button, masked: true);
            return;
        }

        lair.EnableConfirmButton();
        PointAt(lair.m_btnConfirm, masked: true);
        m_ModeScene04 = Step.FocusConfirmSkinState7;
    }

    private void PointAtConfirm(PanelDragonCustomisation lair)
    {
        if (DragonSkinManager.m_curSkin != LessonSkin)
        {
            // Showing the dragon sets the confirm button by its own rule; the lesson's rule stands over it.
            lair.EnableConfirmButton();
            return;
        }

        DisableAllHighlightPanel();
        HideHighlightMask();
        lair.SetAllButtons(false);
        m_ModeScene04 = Step.MageScene04State8;
    }

    /// <summary>The lair closes on the chosen dragon, the HUD comes back, and the lair's button is shut again.</summary>
    private static void CloseLairForBattle()
    {
        Lair?.SetOnBoardingState(false);
        Lair?.HoldRaising(false);
        Gui.EnableButton("DragonCustomisation", true);
        Lair?.OnbuttonBack(false);
        Gui.EnableButton("DragonCustomisation", false);
    }

    private void LaunchChestBattle()
    {
        var stats = Stats.Instance;
        for (var unit = 0; unit < 3; unit++)
        {
            stats.UnitSelected[unit] = 1;
        }

        StoreProgress(eOnBoardingCurrentStateNew.ExtraScene04);

        // The launch fills the record from the kingdom, whose music switch then has the last word, as for the first battle.
        PVPDataTransfer.Instance.m_MusicOn = true;
        ReleaseLesson();
        m_ModeScene04 = Step.Default;
        LaunchOlderBattle(ChestBattle);
    }
}
