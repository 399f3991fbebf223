using static Stonecrown.Game.GuiManager;
using Speaker = Stonecrown.Game.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game;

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
