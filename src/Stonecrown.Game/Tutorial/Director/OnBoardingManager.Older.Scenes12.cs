using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Protocol.Inventory;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;
using Step01 = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene01;
using Step02 = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene02;

namespace Stonecrown.Game.Tutorial.Director;

// The first two older kingdom lessons. The first greets the player with a long zoom onto the kingdom, asks for a name and sends
// soldiers and archers into a battle; the second buys the siege tower on the battle force screen and takes it into the next one.
public sealed partial class OnBoardingManager
{
    private const string WelcomeLesson = "ONBOARDING_MAINSCENE01_STATE", SiegeTowerLesson = "ONBOARDING_MAINSCENE02_STATE";

    /// <summary>The stone that the first lesson expects the backend to hold when it has no balance to give.</summary>
    private const int WelcomeStone = 100;

    /// <summary>The zoom eases in by this share of the gap each second, and is near enough once this close.</summary>
    private const float OlderZoomRate = 0.4f, OlderZoomNear = 50f;

    private const float SiegeTowerDistance = 70f, SiegeTowerYaw = -30f, PauseBeforeFight = 0.5f;

    /// <summary>The siege tower's card, which the second lesson buys and takes into the force.</summary>
    private const int SiegeTowerCard = 2;

    /// <summary>The force's place that the second lesson points at for the siege tower.</summary>
    private const int SiegeTowerPlace = 2;

    private static readonly Vector2 WelcomeCentre = new(66f, 64f), SiegeTowerCentre = new(64f, 56f);

    private bool _lessonGoPressed;

    public enum eOnBoardingStateScene01
    {
        Idle, CameraZoom, OfficerScene01State1, OfficerScene01State2, OfficerScene01State3, OpenNamePanel, CloseNamePanel,
        OfficerScene01State4, MusterForceState5, OfficerScene01State6, FocusBattleForceState7, OfficerScene01State8,
        OfficerScene01State9, FocusGoButtonState10, LaunchSceneBattle02, endState, Default,
    }

    public enum eOnBoardingStateScene02
    {
        Idle, OfficerScene02State1, OfficerScene02State2, OfficerScene02State3, FocusBattleButtonState4, OfficerScene02State5,
        BattleForcePanelFocusTower1State6, OfficerScene02State7, FocusBattleForceState8, WaitForForceState9, FocusGoButtonState10,
        LaunchSceneBattle03, endState, Default,
    }

    public eOnBoardingStateScene01 m_ModeScene01 { get; private set; }

    public eOnBoardingStateScene02 m_ModeScene02 { get; private set; }

    /// <summary>The bubble's "tap to go on" line, which the welcome shows from its first word.</summary>
    public Widget m_OnBoardingSpeechNextLine { get; set; } = null!;

    /// <summary>The popup that asks before a card is unlocked for gold.</summary>
    public static Widget? m_pnlUnitPurchaseConfirmation => Gui.ViewOf(ePanel.UNITCONFIRMPOPUP) as Widget;

    /// <summary>The popup's button that pays for the card.</summary>
    public static Button? m_btnBuyUnit => Gui.ScreenOf<UnitPurchaseManager>(ePanel.UNITCONFIRMPOPUP)?.BuyButton;

    /// <summary>The welcome: the kingdom from above, a name for its ruler, and soldiers and archers off to their first battle.</summary>
    private void OnBoardingMainScene01()
    {
        var step = m_ModeScene01;
        switch (step)
        {
            case Step01.Idle:
                StartWelcome();
                m_ModeScene01 = Step01.CameraZoom;
                break;
            case Step01.CameraZoom when ZoomOntoKingdom():
                m_ModeScene01 = Step01.OfficerScene01State1;
                break;
            case Step01.OfficerScene01State1 or Step01.OfficerScene01State2 when Say(WelcomeLesson + (int)(step - 1), Speaker.IntroOfficer, held: true):
                m_ModeScene01 = step + 1;
                break;
            case Step01.OfficerScene01State3 when Say(WelcomeLesson + "3", Speaker.IntroOfficer, held: false):
                // A ruler whose name the backend already knows is not asked for it again.
                m_ModeScene01 = Preferences.GetString(AccountKeys.UserName) is { Length: > 0 } ? Step01.OfficerScene01State4 : Step01.OpenNamePanel;
                break;
            case Step01.OpenNamePanel:
                Gui.ShowSelectName();
                m_ModeScene01 = Step01.CloseNamePanel;
                break;
            case Step01.CloseNamePanel when !Gui.IsShowing(ePanel.SELECTNAME):
                m_OnBoardingTimer = 0f;
                m_ModeScene01 = Step01.OfficerScene01State4;
                break;
            case Step01.OfficerScene01State4 when Say(WelcomeLesson + "4", Speaker.IntroOfficer, held: true):
                m_ModeScene01 = Step01.MusterForceState5;
                break;
            case Step01.MusterForceState5:
                MusterForLesson(lastCard: 0);
                m_ModeScene01 = Step01.OfficerScene01State6;
                break;
            case Step01.OfficerScene01State6 when Say(WelcomeLesson + "6", Speaker.IntroOfficer, held: false):
                PointAtOlderBattleButton();
                m_ModeScene01 = Step01.FocusBattleForceState7;
                break;
            case Step01.FocusBattleForceState7 when Gui.IsShowing(ePanel.SELECTBATTLEUNITS) && ForceScreen is { } hub:
                DisableAllHighlightPanel();
                hub.OpenPanel(SelectBattleUnitsManager.ArenaTab);
                HoldForceScreenForGo(hub);
                m_ModeScene01 = Step01.OfficerScene01State8;
                break;
            case Step01.OfficerScene01State8 when SayOverForceScreen(WelcomeLesson + "8", held: true):
                m_ModeScene01 = Step01.OfficerScene01State9;
                break;
            case Step01.OfficerScene01State9 when SayOverForceScreen(WelcomeLesson + "9", held: false):
                if (ForceScreen is { } force)
                {
                    EnableHighlightPanel(0, force.m_btnFight);
                }

                m_ModeScene01 = Step01.FocusGoButtonState10;
                break;
            case Step01.FocusGoButtonState10 when _lessonGoPressed:
                m_ModeScene01 = Step01.LaunchSceneBattle02;
                break;
            case Step01.LaunchSceneBattle02:
                m_ModeScene01 = Step01.endState;
                LaunchLessonBattle(level: 2);
                break;
        }
    }

    /// <summary>The siege tower: bought on the battle force screen, taken into the force, and off to a battle to try it.</summary>
    private void OnBoardingMainScene02()
    {
        var step = m_ModeScene02;
        switch (step)
        {
            case Step02.Idle:
                StartSiegeTowerLesson();
                m_ModeScene02 = Step02.OfficerScene02State1;
                break;
            case Step02.OfficerScene02State1 or Step02.OfficerScene02State2 when Say(SiegeTowerLesson + (int)step, Speaker.IntroOfficer, held: true):
                m_ModeScene02 = step + 1;
                break;
            case Step02.OfficerScene02State3 when Say(SiegeTowerLesson + "3", Speaker.IntroOfficer, held: false):
                MusterForLesson(lastCard: 1);
                PointAtOlderBattleButton();
                m_ModeScene02 = Step02.FocusBattleButtonState4;
                break;
            case Step02.FocusBattleButtonState4 when Gui.IsShowing(ePanel.SELECTBATTLEUNITS) && ForceScreen is { } hub:
                DisableAllHighlightPanel();
                hub.OpenPanel(SelectBattleUnitsManager.UnitsTab);
                hub.DisableAllButtons(SiegeTowerCard, false);
                hub.DisableBackButton(false);
                m_ModeScene02 = Step02.OfficerScene02State5;
                break;
            case Step02.OfficerScene02State5 when UpdateCharacterSpeech(Speaker.IntroOfficer, SiegeTowerLesson + "5", -1, false):
                m_ModeScene02 = Step02.BattleForcePanelFocusTower1State6;
                break;
            case Step02.BattleForcePanelFocusTower1State6 when ForceScreen is { } hub:
                PointAtSiegeTowerPurchase(hub);
                break;
            case Step02.OfficerScene02State7 when Say(SiegeTowerLesson + "7", Speaker.IntroOfficer, held: false):
                if (ForceScreen is { } screen)
                {
                    // The force is the player's to change now, but the screen stays open until the lesson's battle.
                    screen.EnableAllButtons();
                    screen.DisableBackButton(false);
                }

                m_ModeScene02 = Step02.FocusBattleForceState8;
                break;
            case Step02.FocusBattleForceState8 when ForceScreen is { } hub:
                PointAtSiegeTowerPlace(hub);
                break;
            case Step02.WaitForForceState9 when (m_OnBoardingTimer += Time.Delta) > PauseBeforeFight && ForceScreen is { } hub:
                m_OnBoardingTimer = 0f;
                StoreProgress(eOnBoardingCurrentStateNew.ExtraScene02);
                hub.OnButtonUnitsDone();
                HoldForceScreenForGo(hub);
                EnableHighlightPanel(0, hub.m_btnFight);
                m_ModeScene02 = Step02.FocusGoButtonState10;
                break;
            case Step02.FocusGoButtonState10 when _lessonGoPressed:
                m_ModeScene02 = Step02.LaunchSceneBattle03;
                break;
            case Step02.LaunchSceneBattle03:
                Gui.ScreenOf<TrainingBattleUnitsManager>(ePanel.TRAININGBATTLEUNITS)?.SetOnboardingMode(false);
                m_ModeScene02 = Step02.endState;
                LaunchLessonBattle(level: 3);
                break;
        }
    }

    /// <summary>
    /// The lesson's siege towers are in the force once the card stands in one of its places: the force holds one card of each
    /// kind, and in battle the card deals a tower as often as the allowance pays for one.
    /// </summary>
    public static bool IsSiegeTowerInForce(SelectBattleUnitsManager hub) => hub.m_MaxBattleForceUnits.Contains(SiegeTowerCard);

    /// <summary>
    /// A line said over the pictures in the middle of the battle force screen, clear of its title and its cards' headings
    /// above and of its fight button below: a tap on the bubble also presses what lies beneath it.
    /// </summary>
    private bool SayOverForceScreen(string key, bool held) => UpdateCharacterSpeech(Speaker.IntroOfficer, key, 2, held);

    /// <summary>The fight button, which only a lesson's battle follows while a lesson holds it.</summary>
    private void OnLessonGo() => _lessonGoPressed = true;

    private static SelectBattleUnitsManager? ForceScreen => Gui.ScreenOf<SelectBattleUnitsManager>(ePanel.SELECTBATTLEUNITS);

    private void StartWelcome()
    {
        // The backend's count and the shown one have parted before; the lesson only notes by how much.
        var backendStone = CurrencyMirror.Get(Currencies.Stone, WelcomeStone);
        Log.Warning($"OnBoardingManager: MainScene01 stone {backendStone} at the backend, {backendStone - (int)Stats.Instance.Stone} from the {(int)Stats.Instance.Stone} shown");
        LockForLesson();
        m_OnBoardingSpeechNextLine.Active = true;
        var camera = CameraHub.Instance;
        (camera.destPosition, camera.destDistance) = (WelcomeCentre, m_CameraZoomStart);
    }

    /// <returns>True once the camera has come down near enough to the kingdom.</returns>
    private bool ZoomOntoKingdom()
    {
        var camera = CameraHub.Instance;
        camera.destPosition = WelcomeCentre;
        return EaseZoomIn(camera);
    }

    /// <summary>The older lessons' zoom: a step of its ease towards its end, true once the view is near enough.</summary>
    private bool EaseZoomIn(CameraHub camera)
    {
        camera.destDistance = float.Lerp(camera.destDistance, m_CameraZoomEnd, OlderZoomRate * Time.Delta);
        return camera.destDistance - m_CameraZoomEnd < OlderZoomNear;
    }

    private void StartSiegeTowerLesson()
    {
        Gui.ScreenOf<TrainingBattleUnitsManager>(ePanel.TRAININGBATTLEUNITS)?.SetOnboardingMode(true);
        LockForLesson();
        var camera = CameraHub.Instance;
        (camera.destPosition, camera.destDistance, camera.destRotationYaw) = (SiegeTowerCentre, SiegeTowerDistance, SiegeTowerYaw);
    }

    /// <summary>Soldiers and archers are the lesson's, and lead the force from its first places up to <paramref name="lastCard"/>.</summary>
    private static void MusterForLesson(int lastCard)
    {
        var stats = Stats.Instance;
        stats.UnitBought[0] = stats.UnitBought[1] = 1;
        for (var place = 0; place <= lastCard; place++)
        {
            stats.MaxBattleUnits[place] = place;
        }
    }

    private void PointAtOlderBattleButton()
    {
        Gui.EnableButton("SelectBattleUnits", true);
        EnableHighlightPanel(0, Gui.BattleButton);
    }

    /// <summary>Only the fight button is left, and it leads to the lesson's battle in place of matchmaking.</summary>
    private void HoldForceScreenForGo(SelectBattleUnitsManager hub)
    {
        hub.SetOnboardingMode(true);
        hub.DisableAllButtons("Go");

        // The lesson opens the fight for a battle of its own, whatever the arena's level lock says.
        hub.m_PVPLockedText.Active = false;
        _lessonGoPressed = false;
        hub.m_LessonGo = OnLessonGo;
    }

    /// <summary>The card first, then the popup's buy button, until the siege tower is the player's.</summary>
    private void PointAtSiegeTowerPurchase(SelectBattleUnitsManager hub)
    {
        var card = hub.m_unitScrollListItems[SiegeTowerCard];
        if (Stats.Instance.UnitBought[SiegeTowerCard] > 0)
        {
            DisableAllHighlightPanel();
            m_OnBoardingTimer = 0f;
            m_ModeScene02 = Step02.OfficerScene02State7;
        }
        else if (m_pnlUnitPurchaseConfirmation is { ActiveInScene: true } && m_btnBuyUnit is { } buy)
        {
            PointAt(buy);
        }
        else if (card.InfoPanel.ActiveInScene)
        {
            // A card that is not owned yet is bought from the force screen, as its locked picture promises.
            hub.OnUnitBuy(SiegeTowerCard);
        }
        else
        {
            PointAt(card.Button);
        }
    }

    /// <summary>The card, its use button, then the place that it takes, until the siege tower stands in the force.</summary>
    private void PointAtSiegeTowerPlace(SelectBattleUnitsManager hub)
    {
        var card = hub.m_unitScrollListItems[SiegeTowerCard];
        if (IsSiegeTowerInForce(hub))
        {
            DisableAllHighlightPanel();
            m_OnBoardingTimer = 0f;
            m_ModeScene02 = Step02.WaitForForceState9;
        }
        else if (hub.m_panels.Selected != SelectBattleUnitsManager.UnitsTab)
        {
            // The cards are on the units page, which the player may have left for another.
            hub.OpenPanel(SelectBattleUnitsManager.UnitsTab);
        }
        else if (hub.m_selectUnitBG.ActiveInScene)
        {
            PointAt(hub.m_SpecialListObjects[SiegeTowerPlace].Button);
        }
        else
        {
            PointAt(card.InfoPanel.ActiveInScene ? card.Use : card.Button);
        }
    }

    /// <summary>Everything the lesson held is given back, and its battle launched as the other older lessons launch theirs.</summary>
    private void LaunchLessonBattle(int level)
    {
        DisableAllHighlightPanel();
        if (ForceScreen is { } hub)
        {
            hub.m_LessonGo = null;
            hub.SetOnboardingMode(false);
            hub.EnableAllButtons();
        }

        ReleaseLesson();
        LaunchOlderBattle(level);
    }
}
