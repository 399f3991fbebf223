using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>Remembers which finger is the first and which the second. A third is ignored, and the second never moves up.</summary>
#pragma warning disable CS8981 // The tracker's name is all in lower case.
public sealed class playarea
#pragma warning restore CS8981
{
    private static readonly PerGame<playarea> Shared = new(() => new());

    private Finger _first = Finger.Free;
    private Finger _second = Finger.Free;

    public static playarea Instance => Shared.Value;

    public void Init() => _first = _second = Finger.Free;

    public bool GetMouseDownStatus() => _first.Id >= 0;

    public bool GetMouseDown2Status() => _second.Id >= 0;

    /// <summary>Where the first finger is or last was: in pixels, or in canvas units from the middle of the screen.</summary>
    public Vector2 GetMouseXY(bool inCameraSpace) => Measure(_first.Position, inCameraSpace);

    public Vector2 GetMouseXY2(bool inCameraSpace) => Measure(_second.Position, inCameraSpace);

    /// <summary>Called once a frame by the camera that owns the touches.</summary>
    public void Update()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (!_first.Follow(touch) && !_second.Follow(touch) && touch.Phase == TouchPhase.Began && (_first.Id < 0 || _second.Id < 0))
            {
                (_first.Id < 0 ? ref _first : ref _second) = new Finger(touch.FingerId, touch.Position);
            }
        }
    }

    private static Vector2 Measure(Vector2 pixel, bool inCameraSpace) => inCameraSpace ? (pixel - Screen.Size / 2f) * Canvas.StandardHeight / Screen.Height : pixel;

    private record struct Finger(int Id, Vector2 Position)
    {
        public static Finger Free => new(-1, Vector2.Zero);

        public bool Follow(Touch touch)
        {
            if (touch.FingerId != Id)
            {
                return false;
            }

            (Id, Position) = (touch.IsDown ? Id : -1, touch.Position);
            return true;
        }
    }
}
