using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using static Stonecrown.Game.Foundation.Gui.GuiManager;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Director;

// How the older lessons have the builder put up one building: he asks for it, the build menu leaves only its entry, the player
// places it and finishes it at once with mana, and the mana comes back. The older director's road and its sixth scene both
// teach the builders' hut and the stone mine this way, each in steps of its own numbers.
public sealed partial class OnBoardingManager
{
    /// <summary>What a step of a lesson came to in this frame.</summary>
    public enum Outcome
    {
        Waiting,
        Done,

        /// <summary>The placement left nothing behind, and the building's lesson starts again.</summary>
        Again,
    }

    private enum BuildingPhase
    {
        Ask,
        OpenMenu,
        ChooseEntry,
        Confirm,
        Place,
        AwaitPlacement,
        FinishNow,
        Praise,
        AwaitBuilding,
    }

    /// <summary>One building that the builder teaches.</summary>
    /// <param name="Standing">How many of the kind stand before the lesson: a placement that leaves no more has failed.</param>
    /// <param name="WaitsForMenu">The lesson has a step of its own for the build menu to open before it frames the entry.</param>
    private sealed record BuildingLesson(eBuilding Kind, int Standing, string AskKey, string PraiseKey, string[] Quests, bool WaitsForMenu = false);

    /// <summary>The builders' hut, as the road and the sixth scene both ask for it.</summary>
    private static readonly BuildingLesson HutLesson = new(eBuilding.BuildersHome, Standing: 1, RoadLesson + "2", RoadLesson + "9", [], WaitsForMenu: true);

    /// <summary>
    /// One step of the hut's lesson and then the mine's, in the steps that the road and the sixth scene both name alike, from the
    /// builder's request for the hut to the mine standing; each counts them under numbers of its own.
    /// </summary>
    /// <returns>The step that follows; <paramref name="afterwards"/> once the mine stands.</returns>
    private T TeachHutAndMine<T>(T step, BuildingLesson mine, T afterwards)
        where T : struct, Enum
    {
        var (hutFirst, hutLast) = (Named<T>(nameof(eOnBoardingStateScene06.BuilderScene06State2)), Named<T>(nameof(eOnBoardingStateScene06.WaitForBuildersHutState10)));
        var (mineFirst, mineLast) = (Named<T>(nameof(eOnBoardingStateScene06.BuilderScene06State11)), Named<T>(nameof(eOnBoardingStateScene06.WaitForStoneMineState18)));
        var number = Convert.ToInt32(step);
        return number <= Convert.ToInt32(hutLast)
            ? Follow(TeachBuilding(HutLesson, number - Convert.ToInt32(hutFirst)), step, hutFirst, hutLast, mineFirst)
            : Follow(TeachBuilding(mine, number - Convert.ToInt32(mineFirst)), step, mineFirst, mineLast, afterwards);
    }

    /// <summary>
    /// The builder points at the mine's stone, the player fetches it, and the captain has his two lines after it: how the road's
    /// and the sixth scene's building lessons both end, in steps of the same names.
    /// </summary>
    /// <returns>
    /// The step that follows: the same one while it waits, <paramref name="afterwards"/> after the captain's last line, and null
    /// for a step that is none of these.
    /// </returns>
    private T? FetchTheStone<T>(T step, T afterwards)
        where T : struct, Enum
    {
        switch (step.ToString())
        {
            case nameof(eOnBoardingStateScene06.BuilderScene06State25):
                if (!Say(RoadLesson + "25", Speaker.IntroBuilder, held: false))
                {
                    return step;
                }

                PointAtTheMinesStone();
                return Named<T>(nameof(eOnBoardingStateScene06.WaitForStoneCollectState26));
            case nameof(eOnBoardingStateScene06.WaitForStoneCollectState26):
                return StoneCollected() ? Named<T>(nameof(eOnBoardingStateScene06.OfficerScene06State27)) : step;
            case nameof(eOnBoardingStateScene06.OfficerScene06State27):
            case nameof(eOnBoardingStateScene06.OfficerScene06State28):
                return SayFarewell(step, Named<T>(nameof(eOnBoardingStateScene06.OfficerScene06State27)), Named<T>(nameof(eOnBoardingStateScene06.OfficerScene06State28))) ?? afterwards;
            default:
                return null;
        }
    }

    /// <summary>
    /// One frame of the captain's farewell, the two lines that the road and the older scenes after it end with: the first waits
    /// for a press, and the second moves on by itself.
    /// </summary>
    /// <returns>The step that follows: the same while a line waits, <paramref name="second"/> after the first, and null once the second has been said.</returns>
    private T? SayFarewell<T>(T step, T first, T second)
        where T : struct, Enum
    {
        var isFirst = EqualityComparer<T>.Default.Equals(step, first);
        return !Say(RoadLesson + (isFirst ? "27" : "28"), Speaker.IntroOfficer, held: isFirst) ? step : isFirst ? second : null;
    }

    /// <summary>The step of that name in a scene's own numbers.</summary>
    private static T Named<T>(string name)
        where T : struct, Enum => Enum.Parse<T>(name);

    /// <summary>Maps a step's outcome to the lesson's next step; the steps of one building are numbered from first to last.</summary>
    private static int Follow(Outcome outcome, int step, int first, int last, int after) => outcome switch
    {
        Outcome.Waiting => step,
        Outcome.Again => first,
        _ => step == last ? after : step + 1,
    };

    private static T Follow<T>(Outcome outcome, T step, T first, T last, T after)
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), Follow(outcome, Convert.ToInt32(step), Convert.ToInt32(first), Convert.ToInt32(last), Convert.ToInt32(after)));

    /// <summary>One step of a building's lesson, counted from the builder's request.</summary>
    private Outcome TeachBuilding(BuildingLesson lesson, int index)
    {
        var phase = (BuildingPhase)(lesson.WaitsForMenu || index == 0 ? index : index + 1);
        var stats = Stats.Instance;
        switch (phase)
        {
            case BuildingPhase.Ask when Say(lesson.AskKey, Speaker.IntroBuilder, held: false):
                OfferBuildButton(Gui.BuildButton);
                return Outcome.Done;
            case BuildingPhase.OpenMenu when Gui.IsShowing(ePanel.SHOP):
                return Outcome.Done;
            case BuildingPhase.ChooseEntry when PointAtShopEntry(lesson.Kind):
                Array.ForEach(lesson.Quests, quest => QuestManager.AddQuest(quest, false));
                return Outcome.Done;
            case BuildingPhase.Confirm when PointAtBuildConfirmation():
                m_NumBuildings = stats.GetNumBuildingsOfType(lesson.Kind);
                return Outcome.Done;
            case BuildingPhase.Place when PointAtPlacement():
            case BuildingPhase.AwaitPlacement when !m_bWaitForBuildingPlacement:
                return Outcome.Done;
            case BuildingPhase.FinishNow:
                return FinishNowOrAgain(lesson);
            case BuildingPhase.Praise when SayUntilBuilt(lesson):
                // The spot is the lesson's; buildings placed later go wherever there is room.
                BuildingCreator.Instance.buildingSpawnLocation = Vector3.Zero;
                return Outcome.Done;
            case BuildingPhase.AwaitBuilding when stats.GetNumBuildingsOfType(lesson.Kind) > m_NumBuildings:
                ClearHints();
                DisableAllHandTaps();
                RefundMana();
                return Outcome.Done;
            default:
                return Outcome.Waiting;
        }
    }

    /// <summary>The builder asks for the site to be finished now; once it is, his line has had its answer and goes.</summary>
    private bool SayUntilBuilt(BuildingLesson lesson)
    {
        if (Stats.Instance.GetNumBuildingsOfType(lesson.Kind) > m_NumBuildings)
        {
            EndWaitingLine();
        }

        return Say(lesson.PraiseKey, Speaker.IntroBuilder, held: false);
    }

    /// <summary>The site's way to finish at once is shown; with no site and nothing new standing, the lesson starts again.</summary>
    private Outcome FinishNowOrAgain(BuildingLesson lesson)
    {
        if (Stats.Instance.GetConstructionsOfType(lesson.Kind) is { } site)
        {
            ShowFinishNow(site);
            return Outcome.Done;
        }

        if (AreaManager.Instance.GetCurrentBuildingCount(lesson.Kind) <= lesson.Standing)
        {
            DisableAllHandTaps();
            return Outcome.Again;
        }

        return Outcome.Done;
    }

    /// <summary>The mine's stone is ready at once, and its own hand shows where to tap.</summary>
    private void PointAtTheMinesStone()
    {
        m_NumStone = Stats.Instance.Stone;
        StoneMine?.OnBoardingMaxCapacity();
        CameraHub.Instance.bActive = true;
    }

    private bool StoneCollected()
    {
        if (Stats.Instance.Stone == m_NumStone)
        {
            return false;
        }

        // Said for whoever reads the log: the hint bars stay up, only the mine's hand goes.
        Log.Info("Leave the hint up please");
        StoneMine?.DisableHand();
        return true;
    }
}
