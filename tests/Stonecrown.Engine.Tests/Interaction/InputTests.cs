/*
 * Feeds clicks, drags, fingers, wheel turns and keys into a world's InputQueue and checks what the
 * static Input then reports. A test queues its events and either steps a set number of frames or
 * calls PlayOut, which steps until the queue is idle. Watcher listens from inside the world: it
 * notes presses in frames and measures finger pairs in physics steps. Wheel turns and right drags
 * are therefore judged by the two-finger gesture they come to.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld _game = new();
    private readonly Watcher _watcher;

    public InputTests()
    {
        _game.World.ScreenSize = new Vector2(1024f, 768f);
        _watcher = _game.Add(new Watcher());
    }

    private InputQueue Queue => _game.World.Input;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void InstantClicksAreEachSeenDownThenUpWhereTheyHappened(float timeScale)
    {
        Time.Scale = timeScale;
        Vector2[] spots = [.. Enumerable.Range(1, 10).Select(i => new Vector2(10f * i, 5f))];
        // All ten clicks are queued before the first step, so none may be merged with or lost to
        // its neighbour.
        Array.ForEach(spots, Queue.Click);
        PlayOut();

        Assert.Equal(spots.SelectMany(spot => new[] { (TouchPhase.Began, spot), (TouchPhase.Ended, spot) }), _watcher.Presses);
        // With a time scale of 0 no physics step runs, so no tap is counted, though the presses
        // still arrive with the frames.
        Assert.Equal(timeScale == 0f ? [] : spots, _watcher.TapsInPhysicsSteps);
    }

    [Fact]
    public void HoveringIsNoTouchAndADragReportsItsMovement()
    {
        Queue.MoveMouse(new Vector2(100f, 100f));
        PlayOut();
        Assert.Empty(Input.Touches);
        Assert.True(Input.IsHovering);

        Queue.PressButton();
        PlayOut();
        Queue.MoveMouse(new Vector2(50f, 100f));
        // Two moves in one frame become one touch with the last position. Its movement counts from
        // the frame before: -20 - 100 = -120 and 110 - 100 = 10. The position may lie off the
        // screen.
        Queue.MoveMouse(new Vector2(-20f, 110f));
        _game.Step();
        Assert.Equal(new Touch(0, TouchPhase.Moved, new(-20f, 110f), new(-120f, 10f)), Assert.Single(Input.Touches));

        Queue.ReleaseAll();
        PlayOut();
        Assert.Equal(TouchPhase.Cancelled, _watcher.Presses[^1].Phase);
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void RealFingersGetTheLowestFreeIdAndOnlyTheFirstPresses()
    {
        // Finger 700 takes id 0 and 800 takes 1; lifting 700 frees 0 for 900. Touches stay in
        // order of arrival, so id 1 comes first, and neither later finger shows up as a press.
        Queue.ReportFinger(700, TouchPhase.Began, Vector2.One);
        Queue.ReportFinger(800, TouchPhase.Began, Vector2.UnitX);
        Queue.ReportFinger(700, TouchPhase.Ended, Vector2.One);
        Queue.ReportFinger(900, TouchPhase.Began, Vector2.UnitY);
        PlayOut();

        Assert.Equal([(1, Vector2.UnitX), (0, Vector2.UnitY)], Input.Touches.Select(touch => (touch.FingerId, touch.Position)));
        Assert.Equal([(TouchPhase.Began, Vector2.One), (TouchPhase.Ended, Vector2.One)], _watcher.Presses);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-1f)]
    [InlineData(-40f)]
    public void TheWheelIsAPinchAndNothingElse(float notches)
    {
        Queue.TurnWheel(notches);
        PlayOut();

        // Each notch is worth 45 of spread, so -40 notches come to -1800. That is more than the
        // screen's diagonal of 1280, which is why the sum over physics steps is checked.
        Assert.Equal(45f * notches, _watcher.Spread, tolerance: 0.1f);
        Assert.Equal(Vector2.Zero, new Vector2(_watcher.Twist, _watcher.Slide));
        Assert.Empty(_watcher.Presses);
        Assert.Empty(_watcher.TapsInPhysicsSteps);
    }

    [Fact]
    public void AWheelThatIsTakenZoomsNothingAndAClickCutsAPinchShort()
    {
        Queue.TurnWheel(3f);
        _game.Step();
        // Taking the wheel uses its notches up, so no pinch follows from them.
        Assert.Equal(3f, Input.TakeWheel());
        PlayOut();
        Assert.Equal(0f, _watcher.Spread);

        Queue.TurnWheel(3f);
        _game.Step(8);
        // The click comes eight frames after the wheel was turned and must still count as exactly
        // one tap, at its own spot.
        Queue.Click(Vector2.One);
        PlayOut();
        Assert.Equal([Vector2.One], _watcher.TapsInPhysicsSteps);
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(0f, 3f)]
    public void ARightDragTwistsAndSlidesWithoutZoomingOrJumping(float x, float y)
    {
        Queue.PressButton(MouseButton.Right);
        for (var frame = 1; frame <= 100; frame++)
        {
            Queue.MoveMouse(new Vector2(x, y) * frame);
            _game.Step();
        }

        Queue.ReleaseButton(MouseButton.Right);
        PlayOut();

        // The mouse travels 100 times x, and a tenth of a degree per unit is the least twist
        // allowed, with up to 50 degrees more the same way. For x = 3 that is 30 to 80; for x = 0
        // it is none.
        Assert.InRange(_watcher.Twist - x * 10f, MathF.Min(0f, MathF.Sign(x) * 50f) - 0.1f, MathF.Max(0f, MathF.Sign(x) * 50f) + 0.1f);
        Assert.InRange(_watcher.Slide, y * 8f - 0.1f, y * 30f + 0.1f);
        Assert.Equal(0f, _watcher.Spread, tolerance: 0.1f);
        Assert.Empty(_watcher.TapsInPhysicsSteps);
    }

    [Fact]
    public void KeysAndTextKeepTheirOrderAndLastOneFrame()
    {
        Queue.Type("a");
        Queue.TapKey(Key.Escape);
        Queue.PressKey(Key.Backspace, KeyModifiers.Shift, isRepeat: true);
        _game.Step();
        Assert.Equal([new(Key.None, Text: "a"), new(Key.Escape), new(Key.Backspace, KeyModifiers.Shift, IsRepeat: true)], Input.Keystrokes);
        // Escape was pressed and let go within the frame and still counts as pressed. A repeat is
        // no new press, so Backspace is only held, and stays held in the next frame.
        Assert.Equal((true, false), (Input.WasPressed(Key.Escape), Input.WasPressed(Key.Backspace)));

        _game.Step();
        Assert.Empty(Input.Keystrokes);
        Assert.Equal((false, true), (Input.IsHeld(Key.Escape), Input.IsHeld(Key.Backspace)));
    }

    private void PlayOut()
    {
        // Steps at least once even if the queue is idle already, so that Watcher gets a frame. The
        // limit of 600 makes input that never settles a failure and not a hang.
        for (var frame = 0; frame == 0 || !Queue.IsIdle; frame++)
        {
            Assert.True(frame < 600, "The input never settled.");
            _game.Step();
        }
    }

    /// <summary>Reads fingers as the cameras do: noted in the frame, acted on in the next physics step, one more finger a step.</summary>
    private sealed class Watcher : Component
    {
        /// <summary>
        /// Holds the fingers down in the latest frame, while _held has those the last physics step
        /// acted on. Frames and physics steps need not alternate, so the two are kept apart.
        /// </summary>
        private Vector2[] _noted = [];
        private Vector2[] _held = [];

        public List<(TouchPhase Phase, Vector2 Position)> Presses { get; } = [];

        public List<Vector2> TapsInPhysicsSteps { get; } = [];

        public float Spread { get; private set; }

        public float Twist { get; private set; }

        public float Slide { get; private set; }

        protected override void OnFrame()
        {
            _noted = [.. Input.Touches.Where(touch => touch.IsDown).Select(touch => touch.Position)];
            // Leaves out moves and rests, so that Presses holds only how a press began and how it
            // ended or was cancelled.
            if (Input.Press is { Phase: not (TouchPhase.Moved or TouchPhase.Stationary) } press)
            {
                Presses.Add((press.Phase, press.Position));
            }
        }

        protected override void OnPhysicsStep()
        {
            // Only one finger going to none is a tap; two lifted together are not. The position
            // comes from Input.Pointer because _noted is empty by now.
            if (_held is [_] && _noted is [])
            {
                TapsInPhysicsSteps.Add(Input.Pointer);
            }
            else if (_held is [var old0, var old1] && _noted is [var new0, var new1])
            {
                // Fingers going from (0, 0) and (100, 0) to (0, 0) and (145, 0) add 45 to Spread
                // and nothing to Twist. Slide is the mean vertical movement of the two.
                var (before, now) = (old1 - old0, new1 - new0);
                Spread += now.Length() - before.Length();
                Twist += (MathF.Atan2(now.Y, now.X) - MathF.Atan2(before.Y, before.X)) * Maths.ToDegrees;
                Slide += (new0 + new1 - old0 - old1).Y * 0.5f;
            }

            // Two fingers landing together are held as one after the first step and as two after
            // the second, so a pinch is measured from the third. Lifted fingers drop out at once.
            _held = [.. _noted.Take(_held.Length + 1)];
        }
    }
}
