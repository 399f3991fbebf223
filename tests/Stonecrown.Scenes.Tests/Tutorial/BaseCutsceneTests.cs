using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

/// <summary>The kingdom's cutscene: how taps and countdowns move it, where a returning player comes back in, and how it ends.</summary>
public sealed class BaseCutsceneTests : IDisposable
{
    private readonly Playthrough _game = new();

    private static MainSceneOnboardingCameraManager Cutscene => OnBoardingManager.Instance.m_camera.Get<MainSceneOnboardingCameraManager>()!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapSkipsTheOpeningFlightAndWithoutOneItMovesOnByItself(bool taps)
    {
        Arrive(section: 1);
        Assert.Equal((0, true), (Cutscene.m_curIdx, Cutscene.m_automated));
        if (taps)
        {
            Tap();
            Assert.Equal(1, Cutscene.m_curIdx);
            Assert.False(Cutscene.m_automated);
        }
        else
        {
            _game.Wait(Cutscene.m_timer - 0.2f);
            Assert.Equal(0, Cutscene.m_curIdx);
            _game.Wait(0.4f);
            Assert.Equal(1, Cutscene.m_curIdx);
        }
    }

    [Fact]
    public void ATapWhileAFadeIsBetweenItsHalvesIsLostAndOneJustAfterMovesOn()
    {
        Arrive(section: 1);
        _game.Wait(1f);
        Tap();
        Assert.True(Cutscene.m_isfading);
        Tap();
        Assert.Equal(1, Cutscene.m_curIdx);

        _game.WaitUntil(() => !Cutscene.m_isfading, seconds: 1f);
        Assert.True(Cutscene.m_builderCam.Active && Cutscene.m_builderObj.Active);
        Tap();
        Assert.Equal(2, Cutscene.m_curIdx);
    }

    [Fact]
    public void ANewLineStopsTheOneStillTypingSoThatItNeverTypesOverIt()
    {
        Arrive(section: 1);
        while (Cutscene.m_curIdx < 4)
        {
            _game.WaitUntil(() => !Cutscene.m_isfading, seconds: 1f);
            Tap();
        }

        // The builder's longer line has only begun when the tap brings the next, shorter one at once.
        var before = Line("ONBOARDING_MAINSCENE_BUILDERTEXT04");
        _game.WaitUntil(() => Typed().Length > 4 && before.StartsWith(Typed(), StringComparison.Ordinal), seconds: 2f);
        Tap();
        Assert.Equal(5, Cutscene.m_curIdx);
        var next = Line("ONBOARDING_MAINSCENE_BUILDERTEXT05");
        Assert.True(next.Length < before.Length - Typed().Length);
        for (var frame = 0; frame < 120; frame++)
        {
            Assert.StartsWith(Typed(), next, StringComparison.Ordinal);
            _game.Step();
        }

        Assert.Equal(next, Typed());
    }

    /// <summary>The section in the save says where to come back in, and a section already reported is not reported again.</summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 10, 4)]
    [InlineData(4, 10, 4)]
    [InlineData(5, 13, 5)]
    [InlineData(6, 17, 6)]
    [InlineData(7, 24, 7)]
    public void AReturningPlayerComesBackAtTheStartOfTheirSection(int section, int shot, int reported)
    {
        Arrive(section);
        _game.Wait(1.5f);
        Assert.Equal((shot, reported), (Cutscene.m_curIdx, Stats.Instance.OnBoardingSceneState));
        Assert.Equal(shot == 0, Cutscene.m_mainCameraAnimator.Node.Active);
        Assert.NotEmpty(Cutscene.m_onboardingFires);
        Assert.Equal(shot == 0, Cutscene.m_onboardingFires.TrueForAll(fire => fire.IsEmitting));
        Assert.Equal(shot == 0, Cutscene.m_onboardingFires.Exists(fire => fire.IsEmitting));
        Assert.Same(SoundFX.Instance.OnBoardingAudioClip, SoundFX.Instance.musicSource.Sound);
    }

    [Fact]
    public void TheOfficersLineAfterTheDragonsBattleDependsOnTheCampaign()
    {
        Assert.Equal("ONBOARDING_MAINSCENE_OFFICERTEXT09", MainSceneOnboardingCameraManager.LineOf(19, campaignLevel: 0)?.Text);
        Assert.Equal("ONBOARDING_MAINSCENE_OFFICERTEXT04", MainSceneOnboardingCameraManager.LineOf(19, campaignLevel: 1)?.Text);
        Assert.Null(MainSceneOnboardingCameraManager.LineOf(26, campaignLevel: 0));
    }

    /// <summary>
    /// A player who left after the officer's congratulations comes back to the name panel; the farewell that follows it is the shot
    /// the director asks for, not the one that the saved section points at, and a name once chosen stays chosen.
    /// </summary>
    [Fact]
    public void ANameChosenAfterARestartLeadsToTheFarewellAndStaysChosen()
    {
        _game.StartInBase(new KingdomSetup { Level = 2 }.With("OnBoardingState", 2).With("OnBoardingSceneState", 9), () => Preferences.Set("NameState", 1));
        _game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME), seconds: 5f);
        Assert.False(OnBoardingManager.Instance.IsCutscenePlaying);
        _game.Click(SelectNameManager.Instance.m_PlayerDisplayNameField);
        _game.Type("QueenMab");
        _game.Click(SelectNameManager.Instance.m_btnConfirm);
        _game.WaitUntil(() => OnBoardingManager.Instance.IsCutscenePlaying, seconds: 5f);
        _game.Wait(1f);
        Assert.Equal(31, Cutscene.m_curIdx);
        Assert.Equal(Line("ONBOARDING_MAINSCENE_OFFICERTEXT06"), Typed());
        Assert.Same(SoundFX.Instance.MainClip, SoundFX.Instance.musicSource.Sound);

        // The save made as the name entry ends already holds its end, so a player who leaves now keeps the name.
        var saved = SaveRecord.Unpack(Preferences.GetString(SaveCopies.LocalKey))!.StatsData!["OnBoardingState"]!.GetValue<int>();
        Assert.Equal((int)OnBoardingManager.eOnBoardingCurrentStateNew.OnBoardingIdle, saved);
        _game.Restart();
        _game.Wait(2f);
        Assert.True(Stats.Instance.OnBoardingState >= (int)OnBoardingManager.eOnBoardingCurrentStateNew.OnBoardingIdle);
        Assert.False(GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME) || OnBoardingManager.Instance.IsCutscenePlaying);
    }

    private static string Line(string key) => TextManager.GetText(key)!;

    /// <summary>What the player can read of the speech: the part not yet revealed is there but clear.</summary>
    private static string Typed()
    {
        var text = Cutscene.m_textCharacterSpeech.Text;
        var hidden = text.IndexOf("</color><color=#FFFFFF00>", StringComparison.Ordinal);
        return hidden < 0 ? text : text["<color=#FFFFFFFF>".Length..hidden];
    }

    private void Arrive(int section)
    {
        _game.StartInBase(new KingdomSetup().With("OnBoardingState", 1).With("OnBoardingSceneState", section));
        _game.WaitUntil(() => OnBoardingManager.Instance.IsCutscenePlaying, seconds: 5f);
    }

    /// <summary>One tap, as quick as the game can tell, so that a fade's half second is not used up by the tap itself.</summary>
    private void Tap()
    {
        _game.World.Input.Click(Screen.Size / 2f);
        _game.WaitUntil(() => _game.World.Input.IsIdle, seconds: 1f);
    }
}
