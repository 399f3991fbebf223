/*
 * Checks the older battle and duel tutorials: the easing of their pointers, the height of the
 * speech bubble, how a spoken line ends, when the tutorials refuse to run, and how the two hint
 * banners take turns. Director builds a manager from bare widgets and puts those widgets in the
 * current scene, so a TestWorld must exist before it is called. The speech tests then use Frames,
 * which steps the world and repeats the same line to the director until the line reports its end.
 * The director is not itself part of the scene; nothing moves it on but these calls and the
 * coroutines that a test starts.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Runs;
using Stonecrown.Testing;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tests;

public sealed class OlderLessonTests
{
    /// <summary>
    /// The expected values lie on 2t² up to the middle and on 1 − 2(1 − t)² beyond it: 2 × 0.25² =
    /// 0.125, and 1 − 2 × 0.25² = 0.875. The two further arguments differ between the calls and
    /// must not change the result.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void TheOlderPointersEaseInAndOut(float position, float eased)
    {
        Assert.Equal(eased, PVEOnBoardingManager.EaseT(position, 3f, 9f), 0.0001f);
        Assert.Equal(eased, PVPOnboardingManager.EaseT(position, 0f, 0f), 0.0001f);
    }

    /// <summary>
    /// A further row adds 34: 39 letters still fit the first row at 65, the 40th begins the second
    /// at 99 and the 79th the third at 133. An empty text keeps the height of one row.
    /// </summary>
    [Theory]
    [InlineData(0, 65f)]
    [InlineData(1, 65f)]
    [InlineData(39, 65f)]
    [InlineData(40, 99f)]
    [InlineData(78, 99f)]
    [InlineData(79, 133f)]
    public void TheOlderDuelBubbleGrowsARowForEveryThirtyNineLettersBegun(int letters, float height) =>
        Assert.Equal(height, PVPOnboardingManager.BubbleHeight(new string('a', letters)));

    [Fact]
    public void AnOlderLineWaitsForATapAndThenEndsByItsOutroOrItsSwitch()
    {
        using var game = new TestWorld();
        var director = Director();

        // Without a tap the line stays up for as long as anyone likes, its clock held.
        Assert.Equal(0, Frames(director, replay: false, frames: 600));
        // At about 60 frames a second, 600 frames are some ten seconds, far beyond the 3 at which
        // the clock is held.
        Assert.Equal(3f, director.m_PVPOnBoardingTimer);
        Assert.True(director.m_PVPOnBoardingGUI_GenericSpeech.Active);

        // From the tap the outro takes 0.625 s and the bubble goes; a line that the next follows switches in 0.5 s and stays.
        director.OnSpeechBubblePressed();
        // 0.625 s at 60 frames a second is 37.5 frames; the range leaves room for rounding and for
        // the frame that notices the tap.
        Assert.InRange(Frames(director, replay: false), 37, 39);
        Assert.False(director.m_PVPOnBoardingGUI_GenericSpeech.Active);
        Assert.Equal(0f, director.m_PVPOnBoardingTimer);
        // The clock is back at 0, so the same director can start another line. With replay set,
        // the switch after the tap takes 30 frames, give or take one, and leaves the bubble up for
        // the next line.
        Frames(director, replay: true, frames: 60);
        director.OnSpeechBubblePressed();
        Assert.InRange(Frames(director, replay: true), 29, 31);
        Assert.True(director.m_PVPOnBoardingGUI_GenericSpeech.Active);
    }

    [Fact]
    public void ALineThatMustBeReadIgnoresATapButItsCloseButtonEndsIt()
    {
        using var game = new TestWorld();
        var director = Director();
        director.UpdateCharacterSpeech(Speaker.IntroOfficer2, "ONBOARDING_BATTLESCENE_STATE1", 0, false, true);
        Frames(director, replay: false, frames: 120, cantBeSkipped: true);
        // The flag is true by now, yet the tap below leaves the clock at 3, so this flag alone
        // does not let a tap end the line.
        Assert.True(director.m_bCanBeSkipped);

        director.OnSpeechBubblePressed();
        Assert.Equal(3f, director.m_PVPOnBoardingTimer);
        director.OnSpeechBubbleClosed();
        // The close button moves the clock from 3 to 8 at once; no frame passes between the press
        // and this check.
        Assert.Equal(8f, director.m_PVPOnBoardingTimer);
    }

    [Fact]
    public void OutsideAWorldApartTheOlderTutorialsRefuseToRun()
    {
        using var game = new TestWorld();
        // The preference must still be 1 at the end: a refused tutorial does not use up its
        // request to start.
        Preferences.Set(PVPOnboardingManager.StartPreference, 1);
        var duelTutorial = game.Add(new PVPOnboardingManager());
        var run = game.Add(new OlderTutorialRun { Script = eOlderBattleScript.Scene1 });
        game.Step(2);

        Assert.True(duelTutorial.IsDestroyed);
        Assert.True(run.IsDestroyed);
        Assert.False(OlderTutorialRun.PlaysOlderBattle);
        Assert.Equal(1, Preferences.GetInt(PVPOnboardingManager.StartPreference));
        Assert.Equal(2, game.Log.Lines.Count(line => line.Contains("world apart", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANewHintComesBackOnTheBottomBannerASecondAfterBothWentAwayAndDisablingHidesThem()
    {
        using var game = new TestWorld();
        var director = Director();
        (director.m_PVPOnBoardingGUI_hintTop, director.m_PVPOnBoardingGUI_hintBottom) = (Banner(), Banner());
        // The sound source plays nothing here; it is only the object whose Run carries the
        // director's coroutines.
        var host = game.Add(new SoundSource());
        game.Step();

        host.Run(director.UpdateHintAnimation("ONBOARDING_BATTLESCENE_STATE2"));
        game.Run(0.5f);
        Assert.True(director.m_PVPOnBoardingGUI_hintBottom.Animator.GetBool("DisableHint"));
        // Together with the 0.5 s above this makes 1.1 s, just past the one-second pause after
        // which the new hint may appear.
        game.Run(0.6f);
        var (top, bottom) = (director.m_PVPOnBoardingGUI_hintTop, director.m_PVPOnBoardingGUI_hintBottom);
        // Each triple reads: told to hide, told to repeat, has a text. The top banner stays hidden
        // and empty while the bottom one takes the hint.
        Assert.Equal((true, false, false), (top.Animator.GetBool("DisableHint"), top.Animator.GetBool("repeat"), top.Text.Text != ""));
        Assert.Equal((false, true, true), (bottom.Animator.GetBool("DisableHint"), bottom.Animator.GetBool("repeat"), bottom.Text.Text != ""));

        host.Run(director.DisableHintAnimation());
        game.Run(1.1f);
        Assert.Equal((false, false), (top.Bar.Active, bottom.Bar.Active));
        Assert.False(bottom.Animator.GetBool("repeat"));
    }

    private static TutorialHintBar Banner()
    {
        // Each banner gets an animator of its own, so the flags of the top and the bottom one can
        // differ.
        var banner = new TutorialHintBar { Text = new Label(), Animator = new Animator(AnimationGraph.Of(Clip.Loop(1f))) };
        Scene.Add(new Widget { banner, banner.Text, banner.Animator });
        return banner;
    }

    /// <summary>Says one line frame after frame until it ends; returns the frames that it took, or 0 if it had not ended.</summary>
    private static int Frames(PVEOnBoardingManager director, bool replay, int frames = 1000, bool cantBeSkipped = false)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            // The world steps first, so the director sees the time of the new frame. Counting from
            // 1 keeps 0 free to mean that the line did not end.
            World.Current.Step();
            if (director.UpdateCharacterSpeech(Speaker.IntroOfficer, "ONBOARDING_BATTLESCENE_STATE2", 0, replay, cantBeSkipped))
            {
                return frame;
            }
        }

        return 0;
    }

    /// <summary>
    /// The bubble starts hidden, so a test that finds it active knows that the line opened it. Call
    /// this after creating the TestWorld, since it adds the widgets to the scene.
    /// </summary>
    private static PVEOnBoardingManager Director()
    {
        var director = new PVEOnBoardingManager
        {
            m_PVPOnBoardingGUI_GenericSpeech = new Widget().Hidden(),
            m_PVPOnBoardingSpeechText = new Label(),
            m_PVPOnBoardingSpeechCharacters = [.. Enumerable.Range(0, 10).Select(_ => new Widget())],
            m_AnchoredPositions = [new Widget()],
        };
        director.m_PVPOnBoardingBubbleAnimator = new Animator(AnimationGraph.Of(Clip.Loop(1f)));
        director.m_PVPOnBoardingTextAnimator = new Animator(AnimationGraph.Of(Clip.Loop(1f)));
        Scene.Add(new Node("Bubble")
        {
            director.m_AnchoredPositions[0],
            director.m_PVPOnBoardingGUI_GenericSpeech,
            director.m_PVPOnBoardingSpeechText,
            new Node("Animators") { director.m_PVPOnBoardingBubbleAnimator, director.m_PVPOnBoardingTextAnimator },
        });
        return director;
    }
}
