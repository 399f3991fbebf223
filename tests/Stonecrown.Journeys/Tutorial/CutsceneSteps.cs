using Stonecrown.Engine.Scenes;

namespace Stonecrown.Journeys;

/// <summary>A new player's road from the terms to the kingdom, as far as the cutscenes carry it: the intro, and both ends of the first battle.</summary>
public static class CutsceneSteps
{
    public const string IntroScene = "FTUE_KPI", BattleScene = "PVP_Game";

    /// <summary>How long a player reads a line before tapping on.</summary>
    private const float Reading = 1.6f;

    extension(Playthrough game)
    {
        /// <summary>From an empty profile through the terms to the intro's first frame.</summary>
        public void ArriveAsNewPlayer()
        {
            game.Start();

            // The title fades in, and a newcomer presses once it is there.
            var welcome = game.Find("WELCOME_NEW");
            game.WaitUntil(() => Playthrough.DrawnOpacity(welcome) > 0.99f, seconds: 5f, what: "the title to fade in");
            game.Click(welcome);
            game.Click("TERMS_AGREE");
            game.WaitForScene(IntroScene);
        }

        /// <summary>Sits through the intro, or skips it, until the first battle has loaded.</summary>
        public void WatchTheIntro(bool skip = false)
        {
            game.WaitForScene(IntroScene);
            if (skip)
            {
                game.Click("SkipIntro");
            }
            else
            {
                game.Shot("intro-arrival", settle: 3f);
                game.Shot("intro-cut", settle: 3f);
                game.Shot("intro-after-cut", settle: 2f);
                game.Shot("intro-dusk", settle: 3.5f);
            }

            game.WaitForScene(BattleScene);
        }

        /// <summary>Taps through the captain's talk, after each line has been read, until the battle's script has the field.</summary>
        public void WatchTheFirstBattleOpening()
        {
            game.WaitForScene(BattleScene);
            game.TapThroughCutscene("opening", until: () => !game.Shows("CutsceneContinue"));
        }

        /// <summary>After the won battle: the captain, the egg, the dragon's fire, and the black that leads home.</summary>
        public void WatchTheDragonArrive()
        {
            game.WaitUntil(() => game.Shows("CutsceneContinue"), seconds: 20f);
            game.TapThroughCutscene("dragon", until: () => Scene.Current.Name == Playthrough.BaseScene);
            game.WaitForScene(Playthrough.BaseScene);
        }

        /// <summary>Taps only while the continue mark shows; the rest of the shots move on by themselves.</summary>
        private void TapThroughCutscene(string name, Func<bool> until)
        {
            for (var shot = 0; !until(); shot++)
            {
                game.Shot($"{name}-{shot:00}", settle: Reading);
                if (!until() && game.Shows("ContinueIndicator") && game.Shows("CutsceneSpeech"))
                {
                    game.Click("CutsceneContinue");
                }

                Assert.True(shot < 60, $"The {name} cutscene never ended.");
            }
        }
    }
}
