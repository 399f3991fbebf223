using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Journeys;

/// <summary>How a player follows the lessons: read the bubble and tap it, and tap whatever the frame or hand points at.</summary>
public static class LessonSteps
{
    private const float Reading = 1.2f;

    /// <summary>The window sizes at which every hand must point inside its target.</summary>
    private static readonly Vector2[] WindowSizes = [new(1280f, 720f), new(1024f, 768f), new(2560f, 1080f)];

    extension(Playthrough game)
    {
        /// <summary>Taps each line away once it has been read, until the bubble goes or the lesson has said its piece.</summary>
        public void TapThroughSpeech(string name, Func<bool>? said = null)
        {
            game.WaitUntil(() => game.Shows("SpeechBubble"), seconds: 10f);
            for (var line = 0; game.Shows("SpeechBubble") && said?.Invoke() != true; line++)
            {
                game.Shot($"{name}-{line}", settle: Reading);
                if (game.Shows("SpeechBubble") && said?.Invoke() != true)
                {
                    game.Click("SpeechBubble");
                    game.Wait(1f);
                }

                Assert.True(line < 12, $"The {name} speech never ended.");
            }
        }

        /// <summary>Clicks the control under the first frame or hand that shows, where the finger points.</summary>
        public void ClickWhereThePointIs()
        {
            game.WaitUntil(() => OnBoardingManager.Instance.m_pnlHighlight.Any(frame => frame.Target is { ActiveInScene: true }), seconds: 10f);
            game.TapWhereTheFingerIs(OnBoardingManager.Instance.m_pnlHighlight.First(frame => frame.Target is { ActiveInScene: true }));
        }

        /// <summary>
        /// Taps the framed control where the hand's finger rests, after checking at each window size that the finger rests
        /// inside it, on nothing that covers it. A frame without a hand is tapped in its middle.
        /// </summary>
        public void TapWhereTheFingerIs(TutorialHighlight frame) => game.TapWithTheFinger(() => frame.Fingertip, frame.Target!);

        /// <summary>The same for a hand of its own, such as the one that taps a mine's bubble.</summary>
        public void TapWhereTheFingerIs(Widget hand, Widget target)
        {
            var finger = hand.Descendant("Fingertip") as Widget ?? throw new InvalidOperationException($"{hand.Path} has no fingertip.");
            game.TapWithTheFinger(() => finger.ActiveInScene ? finger.ScreenCentre : null, target);
        }

        private void TapWithTheFinger(Func<Vector2?> fingertip, Widget target)
        {
            var size = game.World.ScreenSize;
            game.Reach(target);
            foreach (var tried in WindowSizes.Append(size))
            {
                game.World.ScreenSize = tried;
                game.Step(3);
                if (fingertip() is { } tip)
                {
                    Assert.True(target.ScreenRect.Contains(tip), $"At {tried} the finger at {tip} misses {target.Path} at {target.ScreenRect}.");
                    Assert.True(Ui.TopAt(tip)?.IsWithin(target) == true || target.IsWithin(Ui.TopAt(tip)!), $"At {tried} the finger on {target.Path} rests on {Ui.TopAt(tip)?.Path}.");
                }
            }

            game.ClickAt(fingertip() ?? game.Reach(target));
        }

        public void OpenTheMap()
        {
            if (!game.Shows("HUD_ISLANDS"))
            {
                game.Click("HUD_MENU");
            }

            game.Click("HUD_ISLANDS");
        }

        /// <summary>The flight, Bram's line and Elwin's; each line is read before the tap that moves on.</summary>
        public void WatchTheIslandTour(string name)
        {
            game.WaitUntil(() => game.Shows("IslandCutscene"), seconds: 10f);
            game.Shot($"{name}-flight", settle: 2.5f);
            game.Shot($"{name}-flight-late", settle: 1.5f);
            game.WaitUntil(() => game.Shows("IslandSpeech"), seconds: 10f);
            game.Shot($"{name}-bram", settle: 2f);
            game.Click("IslandContinue");
            game.Wait(1.2f);
            game.Shot($"{name}-elowen", settle: 2f);
            game.Click("IslandContinue");
            game.WaitUntil(() => !game.Shows("IslandCutscene"), seconds: 5f);
            game.Shot($"{name}-home", settle: 0.5f);
        }
    }
}
