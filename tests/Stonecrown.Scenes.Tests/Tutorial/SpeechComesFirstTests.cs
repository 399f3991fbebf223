/*
 * Plays up to a scripted talk, clicks through it and checks that a panel stays hidden until the
 * talk is over. The check sits inside the condition given to WaitUntil, so it is repeated between
 * clicks and not made just once at the end. xUnit builds the class anew for each test, so each has
 * its own game, which Dispose ends.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Progression.Daily;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

/// <summary>Panels that open by themselves wait while a tutorial character is talking.</summary>
public sealed class SpeechComesFirstTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDailyRewardsWaitUntilTheOfficersFarewellAndItsTipAreOver()
    {
        // This state makes the name panel open by itself; confirming a name there is what sets off
        // the cutscene.
        _game.StartInBase(new KingdomSetup { Level = 2 }.With("OnBoardingState", 2).With("OnBoardingSceneState", 9), () => Preferences.Set("NameState", 1));
        _game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME), seconds: 5f);
        DailySetupManager.FastReset = true;
        _game.Click(SelectNameManager.Instance.m_PlayerDisplayNameField);
        _game.Type("QueenMab");
        _game.Click(SelectNameManager.Instance.m_btnConfirm);
        _game.WaitUntil(() => OnBoardingManager.Instance.IsCutscenePlaying, seconds: 5f);

        var cutscene = OnBoardingManager.Instance.m_camera.Get<MainSceneOnboardingCameraManager>()!;
        _game.WaitUntil(
            () =>
            {
                Assert.False(_game.Shows("DailyRewardsPanel"));
                // Clicks are held back during a fade; the next round tries again half a second
                // later.
                if (!cutscene.m_isfading)
                {
                    _game.World.Input.Click(Screen.Size / 2f);
                }

                _game.Wait(0.5f);
                return !OnBoardingManager.Instance.IsCutscenePlaying;
            },
            seconds: 30f);

        // The quests tip that ends the tutorial is read first.
        _game.WaitUntil(() => _game.Shows("TipClose"), seconds: 5f);
        // Two seconds give a panel that wrongly opens behind the tip time to show up before the
        // check.
        _game.Wait(2f);
        Assert.False(_game.Shows("DailyRewardsPanel"));
        _game.Click("TipClose");
        _game.WaitUntil(() => _game.Shows("DailyRewardsPanel"), seconds: 5f);
    }

    [Fact]
    public void ThePlacementPanelStaysHiddenWhileTheCaptainTalksInTheDragonBattle()
    {
        _game.StartInBase();
        _game.StartBattle(ScriptedBattles.DragonBattle);
        // The talk is joined at index 1 and followed to index 4, where the loop below ends.
        _game.WaitUntil(() => PVPOnboardingCameraManager.Current is { m_curIdx: 1 });
        var (cutscene, match) = (PVPOnboardingCameraManager.Instance, PVPGameManager.Instance);
        _game.WaitUntil(
            () =>
            {
                Assert.False(match.m_MessageText.ActiveInScene);
                if (!cutscene.m_isfading && cutscene.m_btnContinue.Active)
                {
                    _game.Click(cutscene.m_btnContinue);
                }

                _game.Wait(0.1f);
                // The index is read after the click and the wait, so on reaching 4 the loop ends
                // without another check that the panel is hidden. From there on it is allowed to
                // appear.
                return cutscene.m_curIdx == 4;
            },
            seconds: 30f);

        // The captain has had his say: the player places their troops with the panel in view.
        _game.Wait(1f);
        Assert.True(match.m_MessageText.ActiveInScene);
    }
}
