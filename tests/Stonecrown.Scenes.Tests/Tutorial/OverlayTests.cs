/*
 * Tests the layer that the tutorial draws over the HUD: the speech bubble and its clock, the
 * highlight frames with their pointing hands, the mask and the hint bars. StartWithOverlay brings
 * up a finished kingdom, in a given window size if asked, and shows the overlay; the tests then
 * call the director's methods directly instead of playing a lesson. Spoken lines go through Say,
 * which puts a Line component in the scene that drives the speech frame by frame and notes when it
 * ends. Geometry is read from screen rectangles after a frame or two, once the layout has settled.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;
using Stonecrown.Scenes.Pieces;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager;

namespace Stonecrown.Scenes.Tests;

/// <summary>The tutorial's overlay: the speech bubble's clock and the frames that point at the HUD.</summary>
public sealed class OverlayTests : IDisposable
{
    /// <summary>
    /// Not readonly, since StartWithOverlay swaps in another playthrough when a test needs its own
    /// window size. Dispose then releases whichever one is held.
    /// </summary>
    private Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    /// <summary>The kingdom after the tutorial, where nothing else moves the speech clock, with the overlay up.</summary>
    private void StartWithOverlay(Vector2? screen = null)
    {
        if (screen is { } size)
        {
            // The window size can be given only when a playthrough is created, so the default one
            // is disposed of first and never runs beside its replacement.
            _game.Dispose();
            _game = new Playthrough(screenSize: size);
        }

        _game.StartInBase();
        Director.ShowOverlay(true);
    }

    /// <summary>
    /// The line starts on the next frames that the game runs, not in this call; the caller keeps
    /// the component to ask it when the line ended.
    /// </summary>
    private Line Say(bool replay)
    {
        var line = new Line(replay);
        Scene.Add(new Node("Line") { line });
        return line;
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.625f)]
    public void ALineWaitsForATapAndEndsAFixedTimeAfterIt(bool replay, float secondsAfterTap)
    {
        StartWithOverlay();
        var line = Say(replay);
        _game.Wait(8f);
        // After eight seconds the clock stands at exactly 3 and the bubble is still up: the line
        // holds there for as long as nobody taps.
        Assert.Equal((false, 3f, true), (line.HasEnded, Director.m_OnBoardingTimer, Director.m_OnBoardingGUI_GenericSpeech.ActiveInScene));

        Director.OnSpeechBubblePressed();
        var tappedAt = Time.Now;
        _game.WaitUntil(() => line.HasEnded, seconds: 2f);
        // The tolerance is a frame and a half at 60 frames a second, 0.025 seconds, because the
        // end can be seen only on a frame.
        Assert.Equal(secondsAfterTap, line.EndedAt - tappedAt, tolerance: 1.5f / 60f);
        // The clock is back at zero for the next line in both cases, but the bubble stays up only
        // when replay is true.
        Assert.Equal((0f, replay), (Director.m_OnBoardingTimer, Director.m_OnBoardingGUI_GenericSpeech.Active));
    }

    [Fact]
    public void ATapInTheLinesFirstMomentIsIgnored()
    {
        StartWithOverlay();
        Say(replay: false);
        _game.Step();
        Director.OnSpeechBubblePressed();
        // An accepted tap would have sent the clock to 10 or beyond, so a value below 1 shows that
        // this one was dropped.
        Assert.True(Director.m_OnBoardingTimer < 1f);
    }

    [Fact]
    public void ClickingTheBubbleAlsoPressesTheButtonBeneathIt()
    {
        StartWithOverlay();
        var pressed = 0;
        // The button is wide and tall enough to lie beneath the bubble at the bottom of the
        // screen, on a canvas sorted with the panels.
        Scene.Add(new Canvas(sortOrder: SortOrders.Panel) { new Button(() => pressed++) { Name = "Beneath" }.Sized(1400f, 400f).Anchored(Anchor.Bottom) });
        Say(replay: true);
        _game.Wait(1f);

        // The wait before this takes the line past its first moment, in which the tap would be
        // ignored.
        _game.Click("SpeechBubble");
        Assert.Equal(1, pressed);
        // Both have to happen: the button is pressed once, and the clock jumps to 10 or more,
        // which is how a tap sends a line to its end.
        Assert.True(Director.m_OnBoardingTimer >= 10f);
    }

    [Fact]
    public void TheBubbleNamesItsSpeakerAndFillsInThePlayersNameAndTheOffersMinutes()
    {
        StartWithOverlay();
        (Stats.Instance.BattleOfferTimer, Director.m_OnBoardingTimer) = (1200f, 0f);
        // The name contains markup on purpose: it has to come out in the line exactly as the
        // player typed it.
        Preferences.Set("LocalPlayerNameString", "Queen <b>Maud</b>");
        Director.UpdateCharacterSpeech(eOnboardingCharacterImages.IntroMage2, "ONBOARDING_NEXT_LINE", 0, false);
        Assert.Equal("Elwin", Director.m_OnBoardingSpeakerName.Text);
        // Comparing the whole list of active portraits shows that the speaker's is lit and that
        // all the others are off.
        Assert.Equal([(int)eOnboardingCharacterImages.IntroMage2], Director.m_OnBoardingSpeechCharacters.Index().Where(portrait => portrait.Item.Active).Select(portrait => portrait.Index));

        Assert.Equal("20 minutes for Queen <b>Maud</b>", WithFilledIn("[BATTLEOFFERTIME] minutes for [NAME]"));
        // A single second left is still given as 1 minute, not 0; the 1200 seconds above gave 1200
        // / 60 = 20.
        Stats.Instance.BattleOfferTimer = 1f;
        Assert.Equal("1", WithFilledIn("[BATTLEOFFERTIME]"));
    }

    [Fact]
    public void EveryLineOfTheLessonsFitsTheBubbleUnsqueezed()
    {
        StartWithOverlay();
        // The keys come from the lessons' table itself, so a new line is covered without touching
        // the test. The header, blank lines and lines starting with # are skipped, and the key is
        // what stands before the first comma; a row without a comma would throw here.
        var lines = File.ReadLines(Path.Combine(Assets(), "texts", "Lessons.csv")).Skip(1)
            .Where(line => line.Length > 0 && !line.StartsWith('#')).Select(line => line[..line.IndexOf(',', StringComparison.Ordinal)]).ToList();
        // Without this, an empty table would let the loop below pass without checking anything.
        Assert.NotEmpty(lines);
        Stats.Instance.BattleOfferTimer = 2400f;
        foreach (var key in lines)
        {
            // The clock goes back to zero for each key, so that every one is taken as a new line
            // and not as the continuation of the last.
            Director.m_OnBoardingTimer = 0f;
            Director.UpdateCharacterSpeech(eOnboardingCharacterImages.IntroOfficer, key, 0, true);
            _game.Step();
            Assert.Empty(Ui.UnreadableLabels());
            // A scale below 1 means the text was shrunk to fit the bubble.
            Assert.True(Director.m_OnBoardingSpeechText.Layout.Scale >= 1f, $"{key} is squeezed");
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds assets/texts. If the root
    /// is passed without a match, folder is null and the exception says so, which is clearer than a
    /// missing file later.
    /// </summary>
    private static string Assets()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "assets", "texts")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No assets above the tests."), "assets");
    }

    /// <summary>
    /// One common shape, one narrow and one very wide: 16:9, 4:3 and about 2.37:1, so that anchored
    /// controls move apart and together.
    /// </summary>
    public static TheoryData<float, float> WindowSizes => new() { { 1280f, 720f }, { 1024f, 768f }, { 2560f, 1080f } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void AFrameLiesRoundItsTargetAtAnyWindowSizeAndLeavesTheClickToIt(float width, float height)
    {
        StartWithOverlay(new Vector2(width, height));
        var build = GuiManager.Instance.BuildButton;
        Director.EnableHighlightPanel(1, build);
        // EnableHighlightPanel sets the frame on its target; this routine is what brings up the
        // mask around it.
        Director.Run(Director.DelayUIUpdate(build));
        _game.Step(2);

        var (frame, target) = (((Widget)Director.m_pnlHighlight[1].Node).ScreenRect, build.ScreenRect);
        // The frame must hold the whole button yet be less than 40 pixels wider, so a frame that
        // covered half the screen would not pass.
        Assert.True(frame.Contains(target.Min) && frame.Contains(target.Max) && frame.Width < target.Width + 40f, $"{frame} round {target}");
        Assert.True(Director.m_highlightMask.Node.ActiveInScene);
        Assert.True(Ui.TopAt(build.ScreenCentre)?.IsWithin(build), "the frame took the click");
    }

    /// <summary>While a lesson holds the HUD its buttons look locked, but for the one that the lesson opens; released, all are live.</summary>
    [Fact]
    public void TheButtonsThatALessonHoldsLookLocked()
    {
        StartWithOverlay();
        var gui = GuiManager.Instance;
        Button[] held = [gui.BuildButton, gui.QuestsButton, gui.ShopButton, gui.GamblingButton, gui.DragonButton, gui.ArmyButton];
        Director.LockForLesson();
        // The army button is opened after the lock, as a lesson does for the one control it wants
        // pressed; the other five must stay off.
        gui.EnableButton("SelectBattleUnits", true);
        _game.Step();
        Assert.Equal((false, true), (held.Any(button => button.Interactable && button != gui.ArmyButton), gui.ArmyButton.Interactable));

        Director.ReleaseLesson();
        _game.Step();
        Assert.All(held, button => Assert.True(button.Interactable, button.Name));
    }

    /// <summary>The build button's frame, as its first lesson draws it, leaves the quests button and its badges clear.</summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheBuildButtonsFrameLeavesTheQuestsButtonClear(float width, float height)
    {
        StartWithOverlay(new Vector2(width, height));
        // Both badges are lit for the check, so that the frame is measured against the quests
        // button at its fullest.
        var gui = GuiManager.Instance;
        (gui.NewQuestBadge.Active, gui.QuestBadge.Active) = (true, true);
        Director.EnableHighlightPanel(0, gui.BuildButton);
        _game.Step(2);
        var frame = ((Widget)Director.m_pnlHighlight[0].Node).ScreenRect;
        foreach (var neighbour in new Widget[] { gui.QuestsButton, gui.NewQuestBadge, gui.QuestBadge })
        {
            Assert.False(frame.Overlaps(neighbour.ScreenRect), $"The build button's frame {frame} lies over {neighbour.Path} at {neighbour.ScreenRect}.");
        }
    }

    /// <summary>
    /// A tap where the finger is presses the framed control, in each corner of the HUD, whichever way the hand must turn, and
    /// the hand leaves the control's caption readable.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void AHandsFingertipRestsInsideItsTargetInEveryCorner(float width, float height)
    {
        StartWithOverlay(new Vector2(width, height));
        var gui = GuiManager.Instance;
        foreach (var target in new Widget[] { gui.BuildButton, gui.QuestsButton, gui.BattleButton, gui.ShopButton, gui.ArmyButton })
        {
            // Slot 0 gets a frame with its hand and slot 1 a hand alone, both on the same target,
            // so each way of pointing is tested in every corner.
            Director.EnableHighlightPanel(0, target);
            Director.EnableHandTap(1, target);
            _game.Step(2);
            foreach (var highlight in Director.m_pnlHighlight.Take(2))
            {
                var tip = highlight.Fingertip ?? throw new InvalidOperationException($"No hand on {target.Name}.");
                Assert.True(target.ScreenRect.Contains(tip), $"The fingertip at {tip} misses {target.Name} at {target.ScreenRect}.");
                // Lying inside the rectangle is not enough: the topmost control at that point has
                // to belong to the target, or the hand itself or a neighbour would take the tap.
                Assert.True(Ui.TopAt(tip)?.IsWithin(target), $"A tap at the fingertip on {target.Name} meets {Ui.TopAt(tip)?.Path}.");
                Assert.True(Rect.Between(Vector2.Zero, Screen.Size).Contains(((Widget)highlight.Hand!.Node).ScreenCentre), $"The hand on {target.Name} is off the window.");
                // The hand may cover a little of a caption, but no more than 30 percent of any
                // word.
                Assert.All(highlight.Hand.HiddenWords(), hidden => Assert.True(hidden.Share <= 0.3f, $"The hand on {target.Name} hides {hidden.Share:P0} of {hidden.Word.Path}."));
            }

            // The hands are cleared before the next target, so that one left on the last control
            // cannot disturb the measurement.
            Director.DisableAllHandTaps();
        }
    }

    /// <summary>A tap that shrinks the hand round its middle, which draws the fingertip down towards the palm, as on a mine's bubble.</summary>
    private static readonly AnimationGraph Shrinking = AnimationGraph.Of(Clip.Loop(0.8f).Scale("", (0f, 1f), (0.4f, 0.8f), (0.8f, 1f)));

    /// <summary>
    /// On a bubble little taller than the finger, all through the tap that draws the fingertip down past where it rests, the
    /// fingertip stays a pixel or more inside the bubble and a tap there presses it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void AFingertipStaysInsideASmallTargetAllThroughTheTap(float width, float height)
    {
        StartWithOverlay(new Vector2(width, height));
        // The marker is a child of the animated icon, so it shrinks and moves with it, and it
        // ignores the pointer so that the hit test below finds the bubble and not the marker.
        var fingertip = new Stack { IgnoresPointer = true }.Sized(2f, 2f).Floating(Anchor.TopLeft, 25.5f, -5f).Named("Fingertip");
        var hand = new Stack { new Icon("Hand", 64f).With(new Animator(Shrinking)).Set(icon => icon.Add(fingertip)) }.Floating(Anchor.BottomLeft);
        hand.Add(new PointingHand { Fingertip = fingertip });
        // The bubble is 54 by 66 against a hand drawn at 64, which leaves little room for the
        // fingertip to drift as the hand shrinks.
        var bubble = new Button(() => { }) { hand }.Sized(54f, 66f).Anchored(Anchor.Centre).Named("Bubble");
        Scene.Add(new Canvas(sortOrder: SortOrders.Panel) { bubble });
        // Sixty frames are about a second, longer than one 0.8 second loop of the tap, so its
        // deepest point at 0.4 seconds is included.
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Step();
            // Growing by -1 draws the rectangle in by a pixel on each side, so a tip resting
            // exactly on the edge fails.
            var (tip, inside) = (fingertip.ScreenCentre, bubble.ScreenRect.Grown(-1f));
            Assert.True(inside.Contains(tip), $"The fingertip at {tip} lies on the edge of or outside the bubble at {bubble.ScreenRect}.");
            Assert.True(Ui.TopAt(tip)?.IsWithin(bubble), $"A tap at the fingertip meets {Ui.TopAt(tip)?.Path}.");
        }
    }

    [Fact]
    public void AHandAloneOrAFrameAloneShowsOnlyThatAndClearingHidesBoth()
    {
        StartWithOverlay();
        var frames = Director.m_pnlHighlight;
        Director.EnableHighlightPanel(0, GuiManager.Instance.BattleButton, disableHand: true);
        Director.EnableHandTap(1, GuiManager.Instance.ShopButton);
        _game.Step();
        // With its hand disabled, slot 0 shows a frame and no fingertip; slot 1, given only a hand
        // tap, shows the reverse.
        Assert.Equal((true, false, false, true), (frames[0].Graphic.ActiveInScene, frames[0].Fingertip is not null, frames[1].Graphic.ActiveInScene, frames[1].Fingertip is not null));

        Director.DisableAllHandTaps();
        // Passing null as the target takes the mask down, which clearing the hands does not cover.
        Director.Run(Director.DelayUIUpdate(null));
        _game.Step();
        Assert.DoesNotContain(frames.Append(Director.m_highlightMask), highlight => highlight.Node.ActiveInScene);
        // The graphic's own flag is on again and only its node hides it, so the slot can serve for
        // a frame next time after having shown a hand alone.
        Assert.True(frames[1].Graphic.Active);
    }

    /// <summary>A key without a text is shown as it stands, so a line can be tried without one.</summary>
    [Fact]
    public void AHintBarLeavesAndIsHiddenASecondLater()
    {
        StartWithOverlay();
        var (top, bottom) = (Director.m_OnBoardingGUI_hintTop, Director.m_OnBoardingGUI_hintBottom);
        top.Bar.Active = true;
        Director.Run(Director.DisableAllHintAnimation());
        _game.Wait(0.5f);
        // Half a second in, the bar is still up and playing its exit, and the bottom bar, which
        // was not showing, is left alone.
        Assert.Equal((true, true, false), (top.Bar.ActiveInScene, top.Animator.GetBool("DisableHint"), bottom.Animator.GetBool("DisableHint")));
        _game.Wait(0.6f);
        // By 1.1 seconds the bar is hidden and the flag cleared, so that it does not leave again
        // at once when it is next shown.
        Assert.Equal((false, false), (top.Bar.ActiveInScene, top.Animator.GetBool("DisableHint")));
    }

    private static string WithFilledIn(string line) => SpeechText(line);

    /// <summary>A lesson's step that says one line and notes the moment it ends.</summary>
    private sealed class Line(bool replay) : Component
    {
        public bool HasEnded { get; private set; }

        public float EndedAt { get; private set; }

        protected override void OnFrame()
        {
            // UpdateCharacterSpeech has to be called every frame to carry the line on, and returns
            // true on the frame it ends. HasEnded is tested first, so the call stops there and the
            // line is not started again.
            if (!HasEnded && Director.UpdateCharacterSpeech(eOnboardingCharacterImages.IntroBuilder, "ONBOARDING_NEXT_LINE", 0, replay))
            {
                (HasEnded, EndedAt) = (true, Time.Now);
            }
        }
    }
}
