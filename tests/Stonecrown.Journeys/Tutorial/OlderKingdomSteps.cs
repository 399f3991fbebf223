using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Journeys;

/// <summary>Plays an older lesson of the kingdom as a player would: each line read and tapped, each thing pressed where the hand points.</summary>
public static class OlderKingdomSteps
{
    private const float Patience = 400f;

    extension(Playthrough game)
    {
        /// <summary>Opens a run of the debug panel's older tutorials and waits for its kingdom.</summary>
        public void OpenOlderRun(string run)
        {
            if (!game.Shows("DebugPanel"))
            {
                game.OpenOptions("DEBUG_TITLE");
                game.Click("DEBUG_PAGE_TUTORIALS");
            }

            game.Shot("page", settle: 0.5f);
            game.Click(run);
            game.WaitUntil(
                () => game.World.Apart is not null && Scene.Current.Name == Playthrough.BaseScene && OnBoardingManager.Current is not null,
                seconds: 30f,
                what: $"the run {run}");
            game.Wait(0.5f);
        }

        /// <summary>Reads and taps each line, and presses whatever the lesson points at, until the condition holds.</summary>
        public void PlayOlderLesson(string name, Func<bool> until)
        {
            var shots = 0;
            for (var waited = 0f; !until(); waited += World.FrameSeconds)
            {
                if (waited > Patience)
                {
                    var director = OnBoardingManager.Current;
                    Assert.Fail($"The {name} lesson stopped at {director?.m_ModeSceneMain}/{director?.m_ModeScene06}. On screen: {string.Join(" | ", game.Texts())}");
                }

                if (Scene.Current.Name != Playthrough.BaseScene || OnBoardingManager.Current is not { } lesson)
                {
                    game.Step();
                }
                else if (lesson.m_OnBoardingGUI_GenericSpeech.ActiveInScene && lesson.m_OnBoardingTimer == 3f)
                {
                    // A line is tapped once it waits for the tap, and not while it is still coming in.
                    game.Shot($"{name}-{++shots:00}-line", settle: 0.3f);
                    game.Click("SpeechBubble");
                    game.Wait(0.8f);
                }
                else if (lesson.m_OnBoardingGUI_GenericSpeech.ActiveInScene)
                {
                    game.Step();
                }
                else if (GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME))
                {
                    // A world apart has no server to take a name, so the player looks at the panel and closes it.
                    game.Shot($"{name}-{++shots:00}-name", settle: 0.5f);
                    game.Click(((Panel)Scene.Find("NamePanel")!).CloseButton);
                    game.WaitUntil(() => !GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME), seconds: 5f, what: "the name panel to close");
                }
                else if (Mine() is { sprTappingHand.ActiveInScene: true } mine)
                {
                    game.Shot($"{name}-{++shots:00}-stone", settle: 0.5f);
                    game.TapWhereTheFingerIs(mine.sprTappingHand, (Widget)mine.sprTappingHand.Parent!);
                    game.Wait(0.5f);
                }
                else if (PointedAt(lesson) is { } frame)
                {
                    game.Shot($"{name}-{++shots:00}-{frame.Target!.Name}", settle: 0.6f);
                    game.TapWhereTheFingerIs(frame);
                    game.Wait(0.5f);
                }
                else
                {
                    game.Step();
                }
            }
        }
    }

    /// <summary>The frame or hand that the player would follow now, on something that can be pressed.</summary>
    public static TutorialHighlight? PointedAt(OnBoardingManager director) => director.m_pnlHighlight
        .LastOrDefault(frame => frame.Node.ActiveInScene && frame.Target is { ActiveInScene: true, CanInteract: true });

    private static MineResources? Mine() =>
        Scene.AllTagged(nameof(eBuilding.StoneMine)).Select(node => node.GetInTree<MineResources>()).FirstOrDefault(found => found is not null);
}
