/*
 * Plays the tutorial battles' cutscenes in a full playthrough and follows them by the shot number
 * in m_curIdx. StartFirstBattle brings up the first battle and waits for shot 0, and TapUntilShot
 * then taps forward to the shot under test. From there the tests tap or wait, and check the fade,
 * the camera flight, the typed text and what is handed back to the battle. The dragon battle
 * starts on its own path, because its cutscene also passes steps to PVEOnBoardingManager.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Journeys;

using DragonStep = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Scenes.Tests;

/// <summary>The first tutorial battle's cutscene: how taps and countdowns move it, and where it ends.</summary>
public sealed class BattleCutsceneTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the screen size is given to the constructor and the test of screen
    /// shapes needs a playthrough of its own.
    /// </summary>
    private Playthrough _game = new();

    private static PVPOnboardingCameraManager Cutscene => PVPOnboardingCameraManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapDuringTheLastLookFadesIntoTheBattleAndWithoutOneItCuts(bool taps)
    {
        StartFirstBattle();
        TapUntilShot(5);
        _game.WaitUntil(() => !Cutscene.m_isfading);
        if (taps)
        {
            Tap();
            // The tap only starts the fade: the shot is still 5 while the fader runs, and has
            // become 6 by 0.6 seconds later.
            Assert.Equal((5, "FaderIn"), (Cutscene.m_curIdx, Cutscene.m_faderAnimator.State));
            _game.Wait(0.6f);
        }
        else
        {
            // No tap is made here, so the shot's own countdown has to end within these five
            // seconds.
            _game.Wait(5f);
        }

        Assert.Equal(6, Cutscene.m_curIdx);
        Assert.True(Cutscene.m_mainCam!.Enabled);
        Assert.False(Cutscene.m_mainCameraAnimator.Node.Active || Cutscene.m_btnContinue.Active || Cutscene.m_textPanelObj.Active);
    }

    /// <summary>
    /// Only the 4:3 screen, at 1.33, takes the wider flight. The 16:9 screen at 1.78 and the still
    /// wider one at 2.37 share the usual one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "Battle_Cam03")]
    [InlineData(1024, 768, "Battle_Cam03_4_3")]
    [InlineData(2560, 1080, "Battle_Cam03")]
    public void ASquarerScreenFliesTheWiderLastLook(int width, int height, string flight)
    {
        _game = new Playthrough(screenSize: new Vector2(width, height));
        StartFirstBattle();
        TapUntilShot(5);
        _game.Wait(0.6f);
        Assert.Equal(flight, Cutscene.m_currentFlight);
    }

    [Fact]
    public void ATapDuringTheLandingSkipsTheFireAndTheBaseLoadsWithTheFirstBattleDone()
    {
        StartFirstBattle();
        TapUntilShot(6);
        // The continue button is off at shot 6, so the cutscene is moved on by a direct call and
        // not by a tap.
        Cutscene.NextScene();
        _game.Wait(1f);
        Tap();
        _game.WaitUntil(() => Cutscene.m_curIdx == 11, seconds: 20f);
        _game.Wait(1f);
        Tap();
        // The tap at shot 11 passes over 12 and 13, so no fire may be left burning from the shots
        // that were skipped.
        Assert.Equal(14, Cutscene.m_curIdx);
        Assert.DoesNotContain(Cutscene.m_DragonFire, fire => fire.IsEmitting);

        _game.Wait(2.1f);
        // The battle is stored as done before the change of scene begins, so the base finds it
        // done when it loads. The default of -1 tells a missing entry from a stored value.
        Assert.Equal(1, Preferences.GetInt("FTUE", -1));
        Assert.False(TransitionManager.Instance.switchingScenes);
        _game.WaitForScene(Playthrough.BaseScene);
    }

    [Fact]
    public void ATapWhileALineTypesStartsTheNextAndTheOldOneNeverTypesOverIt()
    {
        StartFirstBattle();
        TapUntilShot(1);
        // More than five letters showing means that the line is well under way, so the tap falls
        // in the middle of it.
        _game.WaitUntil(() => Cutscene.m_textPanelObj.Active && Typed().Length > 5);
        Tap();
        Assert.Equal(2, Cutscene.m_curIdx);

        var line = TextManager.GetText("ONBOARDING_BATTLESCENE_OFFICERTEXT02");
        // In each frame the visible part must be a beginning of the new line; a single letter from
        // the old one would break that.
        for (var frame = 0; frame < 90; frame++)
        {
            _game.Step();
            Assert.StartsWith(Typed(), line, StringComparison.Ordinal);
        }

        // This compares the raw text, so the colour tags used while typing must be gone once the
        // line is complete.
        Assert.Equal(line, Cutscene.m_textCharacterSpeech.Text);
    }

    [Fact]
    public void TheDragonBattlesTalksHandTheScriptItsStepsHalfASecondAfterTheirLastShot()
    {
        _game.StartInBase();
        _game.StartBattle(ScriptedBattles.DragonBattle);
        _game.WaitUntil(() => PVPOnboardingCameraManager.Current is { m_curIdx: 0 });
        Assert.Equal(PVPOnboardingCameraManager.SecondCutscene, Cutscene.m_sceneIndex);
        TapUntilShot(3);
        var script = PVEOnBoardingManager.Instance;
        _game.WaitUntil(() => !Cutscene.m_isfading);
        Tap();
        // Shot 4 comes at once with the tap while the script still waits for the player; 0.3
        // seconds later it has been given its next step.
        Assert.Equal((4, DragonStep.WaitForPlayer), (Cutscene.m_curIdx, script.m_ModeBattleDragon));
        _game.Wait(0.3f);
        Assert.NotEqual(DragonStep.WaitForPlayer, script.m_ModeBattleDragon);
        Assert.False(Cutscene.m_btnContinue.Active || Cutscene.m_textPanelObj.Active || UIHideManager.Instance.bIsUIHidden);

        // The ballista has fallen: the script asks for the captain's second talk, which ends by itself.
        script.UpdateState(DragonStep.WaitForSecond);
        _game.WaitUntil(() => Cutscene.m_curIdx == 5);
        Assert.True(UIHideManager.Instance.bIsUIHidden && PVPInputManager.Instance.pauseInput);
        // Later steps count too, as the script may already have gone further by the time it is
        // looked at. Shots 5 to 7 pass without a tap.
        _game.WaitUntil(() => script.m_ModeBattleDragon >= DragonStep.SetupDragonSpell, seconds: 10f);
        Assert.Equal(7, Cutscene.m_curIdx);
        Assert.False(PVPInputManager.Instance.pauseInput || UIHideManager.Instance.bIsUIHidden);
    }

    /// <summary>The part of the line that shows; the rest is there but clear.</summary>
    private static string Typed()
    {
        var text = Cutscene.m_textCharacterSpeech.Text;
        const string Shown = "<color=#FFFFFFFF>";
        // With Hel between the opening tag and the first closing one, the result is Hel; a line
        // without the opening tag is taken to show in full.
        return text.StartsWith(Shown, StringComparison.Ordinal) ? text[Shown.Length..text.IndexOf("</color>", StringComparison.Ordinal)] : text;
    }

    private void StartFirstBattle()
    {
        _game.StartInBase();
        _game.StartBattle(new BattleSetup
        {
            Change = record =>
            {
                // The level picks the tutorial battle and FTUE at 0 marks it as not yet fought.
                // BattleDirectorTests sets the level alone and gets a battle without a script.
                Preferences.Set("FTUE", 0);
                record.m_curOnBoardingLevel = 1;
            },
        });
        _game.WaitUntil(() => PVPOnboardingCameraManager.Current is { m_curIdx: 0 });
    }

    private void TapUntilShot(int shot)
    {
        // The condition itself drives the game: each check may tap, then lets 0.1 seconds pass. It
        // taps only with no fade running and the button showing. The match is exact, so call it at
        // or before the wanted shot.
        _game.WaitUntil(() =>
        {
            if (Cutscene.m_curIdx < shot && !Cutscene.m_isfading && Cutscene.m_btnContinue.Active)
            {
                Tap();
            }

            _game.Wait(0.1f);
            return Cutscene.m_curIdx == shot;
        });
    }

    private void Tap() => _game.Click(Cutscene.m_btnContinue);
}
