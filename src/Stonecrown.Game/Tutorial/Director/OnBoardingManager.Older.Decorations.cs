using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.News;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;
using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene07;

namespace Stonecrown.Game.Tutorial.Director;

// The older lesson of the decorations: the builder has the player put up a post box, whose news comes to the news feed,
// and the officer gives the kingdom over.
public sealed partial class OnBoardingManager
{
    private const string DecorLesson = "ONBOARDING_MAINSCENE15_STATE";

    /// <summary>The decorations tab among the panel's headers, and the post box, first of the island's decorations.</summary>
    private const int DecorHeader = 1, PostBoxItem = 0;

    /// <summary>The chests wait an hour, half a day and a day once the lesson has given the kingdom over.</summary>
    private static ReadOnlySpan<float> ChestTimersAfterLessons => [3600f, 43200f, 86400f];

    public enum eOnBoardingStateScene07
    {
        Idle,
        BuilderScene15State2,
        BuilderScene15State4,
        FocusBuildButtonState5,
        FocusPostBoxState6,
        FocusBuildConfirmState7,
        PlacePostBoxState8,
        WaitForPostBoxBuilt,
        BuilderScene15State9,
        BuilderScene15State10,
        FocusNewsFeedButtonState11,
        BuilderScene15State12,
        WaitForNewsFeedClosed,
        OfficerScene06State27,
        OfficerScene06State28,
        endState,
    }

    public eOnBoardingStateScene07 m_ModeScene07 { get; set; }

    /// <summary>While set, the build button leads to the decorations and never to the buildings.</summary>
    public bool m_bBlockBuilding { get; set; }

    /// <summary>The register of the island's decorations, where the lesson finds the post box that the player put up.</summary>
    public static BuildingPathNodes m_DecorManager => BuildingPathNodes.Instance;

    /// <summary>A place on the island that a frame can lie round, as tall as it is twice wide.</summary>
    public WorldCanvas m_DecorSpot { get; set; } = null!;

    public Widget m_DecorSpotArea { get; set; } = null!;

    /// <summary>One frame of the decorations' lesson.</summary>
    public void OnBoardingMainScene07()
    {
        switch (m_ModeScene07)
        {
            case Step.Idle:
                LockForLesson();
                m_bBlockBuilding = true;
                m_ModeScene07 = Step.BuilderScene15State2;
                break;
            case Step.BuilderScene15State2 when Say(DecorLesson + "2", Speaker.IntroBuilder, held: true):
                m_ModeScene07 = Step.BuilderScene15State4;
                break;
            case Step.BuilderScene15State4 when Say(DecorLesson + "4", Speaker.IntroBuilder, held: false):
                m_ModeScene07 = OfferDecorations();
                break;
            case Step.FocusBuildButtonState5 when Gui.IsShowing(ePanel.DECORATION):
                DisableAllHighlightPanel();
                m_ModeScene07 = Step.FocusPostBoxState6;
                break;
            case Step.FocusPostBoxState6:
                PointAtPostBoxItem();
                break;
            case Step.FocusBuildConfirmState7:
                PointAtPostBoxConfirmation();
                break;
            case Step.PlacePostBoxState8 when !BuildingCreator.Instance.IsPlacing:
                AfterPostBoxPlaced();
                break;
            case Step.WaitForPostBoxBuilt when !IsPostBoxBuilding && PostBoxes.Count > m_NumBuildings:
                FrameOnTheIsland(PostBoxes[^1].Node);
                m_ModeScene07 = Step.BuilderScene15State9;
                break;
            case Step.BuilderScene15State9 when Say(DecorLesson + "9", Speaker.IntroBuilder, held: true):
                m_ModeScene07 = Step.BuilderScene15State10;
                break;
            case Step.BuilderScene15State10 when Say(DecorLesson + "10", Speaker.IntroBuilder, held: false):
                m_ModeScene07 = OfferNewsFeed();
                break;
            case Step.FocusNewsFeedButtonState11:
                PointAtNewsFeed();
                break;
            case Step.BuilderScene15State12 when Say(DecorLesson + "12", Speaker.IntroBuilder, held: false):
                PointAtNewsFeedClose();
                break;
            case Step.WaitForNewsFeedClosed when !Gui.IsShowing(ePanel.NEWSFEED):
                DisableAllHighlightPanel();
                HideHighlightMask();
                m_ModeScene07 = Step.OfficerScene06State27;
                break;
            case Step.OfficerScene06State27 or Step.OfficerScene06State28:
                if (SayFarewell(m_ModeScene07, Step.OfficerScene06State27, Step.OfficerScene06State28) is { } next)
                {
                    m_ModeScene07 = next;
                }
                else
                {
                    GiveKingdomOver();
                }

                break;
        }
    }

    /// <summary>The post box that the player put down is still being built, so one that stood before is not the one to show.</summary>
    private static bool IsPostBoxBuilding => Stats.Instance.GetNumConstructionsOfType(eBuilding.DecorPostBox) > 0;

    private static List<BuildingSelector> PostBoxes => [.. m_DecorManager.BuiltDecorOf(eBuilding.DecorPostBox)];

    /// <summary>The decorations are opened to the player, and the build button, which now leads to them, is framed.</summary>
    private Step OfferDecorations()
    {
        Gui.EnableButton("Decorations", true);
        Gui.BuildButton.Active = true;
        PointAt(Gui.BuildButton, masked: true);
        return Step.FocusBuildButtonState5;
    }

    /// <summary>
    /// Only the decorations tab and its first entry, the post box, answer. The panel lists its entries anew whenever it opens or
    /// a tab is pressed, so the limit is laid on again every frame until the post box is chosen.
    /// </summary>
    private void PointAtPostBoxItem()
    {
        if (Gui.IsShowing(ePanel.SELECTBUILDING))
        {
            PointAtPostBoxConfirmation();
            m_ModeScene07 = Step.FocusBuildConfirmState7;
            return;
        }

        if (Gui.ScreenOf<DecorationsManager>(ePanel.DECORATION) is not { } decorations || !Gui.IsShowing(ePanel.DECORATION))
        {
            m_ModeScene07 = OfferDecorations();
            return;
        }

        decorations.DisableAllButtons();
        decorations.EnableSingleHeaderButton(DecorHeader);
        decorations.EnableSingleChildButton(DecorHeader, PostBoxItem);
        if (decorations.m_DecorListObjects.ElementAtOrDefault(PostBoxItem)?.BuildButton is { } postBox)
        {
            PointAt(postBox, masked: true);
        }
    }

    /// <summary>The confirmation's build button; once it has been pressed, the post box is on its pad and waits to be placed.</summary>
    private void PointAtPostBoxConfirmation()
    {
        if (Gui.IsShowing(ePanel.SELECTBUILDING))
        {
            if (Gui.ScreenOf<SelectBuildingManager>(ePanel.SELECTBUILDING) is { } confirmation)
            {
                PointAt(confirmation.BuildButton, masked: true);
            }

            return;
        }

        DisableAllHighlightPanel();
        m_NumBuildings = PostBoxes.Count;
        if (!BuildingCreator.Instance.IsPlacing)
        {
            // The confirmation was closed without building: back to the decorations.
            m_ModeScene07 = Gui.IsShowing(ePanel.DECORATION) ? Step.FocusPostBoxState6 : OfferDecorations();
            return;
        }

        if (SelectionBar?.m_Buttons[(int)eBarButton.Confirm] is { } confirm)
        {
            EnableHandTap(0, confirm);
            Run(DelayUIUpdate(confirm));
        }

        CameraHub.Instance.bActive = true;
        m_ModeScene07 = Step.PlacePostBoxState8;
    }

    /// <summary>A post box that was put down is built in a few seconds; one that was put back is chosen again.</summary>
    private void AfterPostBoxPlaced()
    {
        DisableAllHandTaps();
        HideHighlightMask();
        CameraHub.Instance.bActive = false;
        m_ModeScene07 = IsPostBoxBuilding ? Step.WaitForPostBoxBuilt : OfferDecorations();
    }

    /// <summary>The camera comes close to what stands at a place on the island, and frame 0 lies round it without its hand.</summary>
    private void FrameOnTheIsland(Node standing)
    {
        const float Close = 55f;
        CameraHub.Instance.CentreOnBuilding(standing.Position);
        CameraHub.Instance.destDistance = Close;
        m_DecorSpot.Position = standing.Position;
        m_DecorSpot.Active = true;
        EnableHighlightPanel(0, m_DecorSpotArea, disableHand: true);
    }

    private Step OfferNewsFeed()
    {
        DisableAllHighlightPanel();
        m_DecorSpot.Active = false;
        Gui.EnableButton("NewsFeed", true);
        Gui.NewsButton.Active = true;
        return Step.FocusNewsFeedButtonState11;
    }

    /// <summary>The news button waits in the HUD's menu: the menu button is framed until the menu is open.</summary>
    private void PointAtNewsFeed()
    {
        if (Gui.IsShowing(ePanel.NEWSFEED))
        {
            DisableAllHighlightPanel();
            HideHighlightMask();
            m_ModeScene07 = Step.BuilderScene15State12;
            return;
        }

        PointAt(Gui.NewsButton.ActiveInScene ? Gui.NewsButton : Gui.MenuButton, masked: true);
    }

    private void PointAtNewsFeedClose()
    {
        if (Gui.ScreenOf<PanelNews>(ePanel.NEWSFEED) is { } news)
        {
            EnableHighlightPanel(0, news.CloseButton);
        }

        m_ModeScene07 = Step.WaitForNewsFeedClosed;
    }

    /// <summary>The kingdom is the player's: the chests start their first waits, and the director goes back to watching.</summary>
    private void GiveKingdomOver()
    {
        var stats = Stats.Instance;
        StoreProgress(eOnBoardingCurrentStateNew.OnBoardingIdle);
        PVPDataTransfer.Instance.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        ChestTimersAfterLessons.CopyTo(stats.ChestTimers);
        m_newModeScene = eOnBoardingCurrentStateNew.Idle;
        m_bBlockBuilding = false;
        m_ModeScene07 = Step.endState;
        FinishOlderLesson();
    }
}
