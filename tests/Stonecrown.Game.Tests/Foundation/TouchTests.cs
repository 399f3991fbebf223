/*
 * Checks how fingers reach the game by two routes: InputManager, which raises events for touches
 * on the interface or on the ground, and playarea, which keeps two fingers in slots and is polled.
 * The constructor sets up a screen with one box in the middle and writes each event into _heard.
 * The tests report fingers through Touch, which steps the world until the report has been used up.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class TouchTests : IDisposable
{
    /// <summary>
    /// Half of the 1024 by 768 screen, where the 100 by 100 box lies.
    /// </summary>
    private static readonly Vector2 OnTheButton = new(512f, 384f);
    private static readonly Vector2 OnTheGround = new(100f, 100f);

    private readonly TestWorld _game = new();
    private readonly List<string> _heard = [];

    public TouchTests()
    {
        _game.World.ScreenSize = new Vector2(1024f, 768f);
        Scene.Add(new Canvas { new Stack(new BoxStyle(Colour.White)).Sized(100f, 100f) });
        _game.Add(new InputManager());
        InputManager.GuiTouched += () => _heard.Add("interface");
        InputManager.TouchBegan += touch => _heard.Add($"began {touch}");
        InputManager.TouchMoved += touch => _heard.Add($"moved {touch}");
        InputManager.TouchStationary += touch => _heard.Add($"still {touch}");
        InputManager.TouchEnded += touch => _heard.Add($"ended {touch}");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATouchOnTheInterfaceIsTheInterfacesAndOneOnTheGroundIsPassedOnByPhase()
    {
        Touch(1, TouchPhase.Began, OnTheGround);
        Touch(1, TouchPhase.Moved, OnTheGround + new Vector2(30f, 0f));
        Touch(1, TouchPhase.Ended, OnTheGround + new Vector2(30f, 0f));
        // Frames in which the finger rests add "still" entries, whose number depends on the steps
        // taken, so they are left out.
        Assert.Equal(["began 0", "moved 0", "ended 0"], _heard.Where(heard => !heard.StartsWith("still")));

        _heard.Clear();
        Touch(2, TouchPhase.Began, OnTheButton);
        Touch(2, TouchPhase.Ended, OnTheButton);
        // The interface event may be raised on several frames of one touch. What matters is that
        // no ground event is among them.
        Assert.Equal(["interface"], _heard.Distinct());
    }

    [Fact]
    public void TheTrackerKeepsTwoFingersInTheirSlotsAndIgnoresAThird()
    {
        var fingers = playarea.Instance;
        // The tracker has to be in the world before the first finger, since it initialises the
        // slots and updates them every frame.
        _game.Add(new Tracker());

        Touch(1, TouchPhase.Began, new Vector2(100f, 100f));
        Touch(2, TouchPhase.Began, new Vector2(200f, 100f));
        Touch(3, TouchPhase.Began, new Vector2(300f, 100f));
        Assert.Equal((new Vector2(100f, 100f), new Vector2(200f, 100f)), (fingers.GetMouseXY(false), fingers.GetMouseXY2(false)));

        // Lifting the first finger frees its slot but keeps its last position. Finger 3 is still
        // down and does not move up into the slot.
        Touch(1, TouchPhase.Ended, new Vector2(110f, 100f));
        Assert.Equal((false, true), (fingers.GetMouseDownStatus(), fingers.GetMouseDown2Status()));
        Assert.Equal(new Vector2(110f, 100f), fingers.GetMouseXY(false));

        // A new finger takes the free first slot, and finger 2 stays in the second.
        Touch(4, TouchPhase.Began, new Vector2(400f, 100f));
        Assert.Equal((true, new Vector2(400f, 100f), new Vector2(200f, 100f)), (fingers.GetMouseDownStatus(), fingers.GetMouseXY(false), fingers.GetMouseXY2(false)));
    }

    private void Touch(long finger, TouchPhase phase, Vector2 at)
    {
        _game.World.Input.ReportFinger(finger, phase, at);
        // At least one step is needed to deliver the report; more follow until the input is idle,
        // so the next report starts from a settled state.
        do
        {
            _game.Step();
        }
        while (!_game.World.Input.IsIdle);
    }

    /// <summary>Reads the fingers once a frame, as the camera that owns them does.</summary>
    private sealed class Tracker : Component
    {
        protected override void OnStart() => playarea.Instance.Init();

        protected override void OnFrame() => playarea.Instance.Update();
    }
}
